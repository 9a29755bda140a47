namespace Brindlewood;

/// <summary>
/// One language the game speaks: its platform language code, the table column its texts come from, its entry in
/// the language picker, the font set that draws its script, which splash logo shows its title, and its own name
/// written in its own script (how the picker shows it).
/// </summary>
public sealed record GameLanguage(int Code, string Name, string Column, int PickerEntry, string FontSet, int SplashLogo, string OwnName);
