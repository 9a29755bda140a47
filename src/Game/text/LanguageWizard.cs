using Brindlewood.Engine;
using Brindlewood.Engine.Storage;
using Brindlewood.Engine.UI;
using Brindlewood.TextTables;

namespace Brindlewood;

/// <summary>
/// The game's language: which one it is, the texts of its column in the tables, and the font and materials that
/// draw its script. The language is the player's choice stored under "SAVED_LANGUAGE", else the device's language;
/// <c>--language CODE</c> sets it for one run without storing it. A code the game does not list shows English in
/// the main font.
/// <para>
/// Fonts and packs are loaded on first use and released when the language changes; the main font, once loaded,
/// stays. Everything that shows a text subscribes to <see cref="LanguageChanged"/> while it is enabled and draws
/// itself again when it is raised.
/// </para>
/// </summary>
public static class LanguageWizard
{
    /// <summary>What a text with no row shows.</summary>
    public const string NOT_LOCALIZED = "??? KEY NOT LOCALIZAED";

    /// <summary>Where the player's choice is stored.</summary>
    public const string SavedLanguageKey = "SAVED_LANGUAGE";

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public bool Started;
        public int DeviceLanguage = Languages.English;
        public int? RunLanguage;
        public Func<int>? CurrentKitchen;
        public FontMaterialPack? MaterialPack;
        public FontAsset? CurrentFont;
        public FontAsset? MainFont;
        public short CurrentMaterialIndex;
        public Action? LanguageChanged;
        public readonly HashSet<int> ReportedUnlisted = [];
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>
    /// Tells the running game what the device's language is, the language the command line asked for (if any) and
    /// where the current kitchen is read (trinket texts follow it). Bound once at boot.
    /// </summary>
    public static void Start(int deviceLanguage, int? commandLine, Func<int> currentKitchen)
    {
        var s = S;
        s.Started = true;
        s.DeviceLanguage = deviceLanguage;
        s.RunLanguage = commandLine;
        s.CurrentKitchen = currentKitchen;
        Log.Info("Language: the device's is " + Languages.NameOf(deviceLanguage) +
                 (commandLine is { } c ? ", this run shows " + Languages.NameOf(c) : "") +
                 (KeyStore.HasKey(SavedLanguageKey) ? ", the player chose " + Languages.NameOf(KeyStore.GetInt(SavedLanguageKey)) : ""));
    }

    /// <summary>
    /// The current language code: this run's from the command line, else the stored choice, else the device's.
    /// Writing stores the choice (and ends the command line's say for the rest of the run).
    /// </summary>
    public static int currentLanguage
    {
        get
        {
            var s = S;
            if (!s.Started) throw new InvalidOperationException("the language was never started: GameServices binds it at boot");
            var code = s.RunLanguage ?? (KeyStore.HasKey(SavedLanguageKey) ? KeyStore.GetInt(SavedLanguageKey) : s.DeviceLanguage);
            if (!Languages.IsListed(code) && s.ReportedUnlisted.Add(code))
                Log.Warning("Language: " + Languages.NameOf(code) + " is not a language of the game; texts show in English");
            return code;
        }
        set
        {
            S.RunLanguage = null;
            KeyStore.SetInt(SavedLanguageKey, value);
        }
    }

    /// <summary>The current language's row of the language table (the unlisted row for a code the game does not know).</summary>
    public static GameLanguage Current => Languages.Of(currentLanguage);

    /// <summary>The table column of the current language.</summary>
    public static string CurrentColumn => Current.Column;

    /// <summary>Raised when the language changes (and when the material index is written).</summary>
    public static event Action? LanguageChanged { add => S.LanguageChanged += value; remove => S.LanguageChanged -= value; }

    /// <summary>The material index the game's labels use by default; writing it raises <see cref="LanguageChanged"/>.</summary>
    public static short CurrentMaterialIndex
    {
        get => S.CurrentMaterialIndex;
        set
        {
            S.CurrentMaterialIndex = value;
            RaiseLanguageChanged();
        }
    }

    /// <summary>Switches the game to <paramref name="LanguageID"/>: stores it, lets go of the old font, loads the new pack and tells every label.</summary>
    public static void SetLanguage(int LanguageID)
    {
        currentLanguage = LanguageID;
        ReleaseFont();
        var s = S;
        s.MaterialPack = GlyphFontResources.LoadPack(GameFonts.Of(Languages.Of(LanguageID).FontSet).MaterialPackResource);
        RaiseLanguageChanged();
    }

    /// <summary>The picker entry of <paramref name="language"/>.</summary>
    public static int GetLanguageID(int language) => Languages.Of(language).PickerEntry;

    public static int GetCurrentLanguageID() => GetLanguageID(currentLanguage);

    // ---- fonts ----

    /// <summary>The current language's font, loaded when none is.</summary>
    public static FontAsset CurrentFont
    {
        get
        {
            var s = S;
            var wanted = GameFonts.Of(Current.FontSet);
            // The language can change under a loaded font without SetLanguage (a wiped save, the command line).
            if (s.CurrentFont != null && s.CurrentFont.Resource != wanted.FontResource) ReleaseFont();
            return s.CurrentFont ??= LoadFont(wanted.FontResource);
        }
    }

    /// <summary>The current language's material pack, loaded when none is.</summary>
    public static FontMaterialPack MaterialPack
    {
        get
        {
            var s = S;
            var wanted = GameFonts.Of(Current.FontSet).MaterialPackResource;
            if (s.MaterialPack != null && s.MaterialPack.Name != wanted) s.MaterialPack = null;
            return s.MaterialPack ??= GlyphFontResources.LoadPack(wanted)!;
        }
    }

    /// <summary>The main font, loaded once.</summary>
    public static FontAsset MainFont => S.MainFont ??= LoadFont(GameFonts.Of(GameFonts.MainFont).FontResource);

    /// <summary>The font that draws <paramref name="language"/>'s script (a picker row in its own script, a splash title).</summary>
    public static FontAsset FontOf(GameLanguage language) => LoadFont(GameFonts.Of(language.FontSet).FontResource);

    /// <summary>The material pack made for <paramref name="language"/>'s font.</summary>
    public static FontMaterialPack PackOf(GameLanguage language) => GlyphFontResources.LoadPack(GameFonts.Of(language.FontSet).MaterialPackResource)!;

    private static FontAsset LoadFont(string resource) => GlyphFontResources.LoadFont(resource)!;

    /// <summary>The main font is only forgotten; any other font is unloaded with its pack.</summary>
    private static void ReleaseFont()
    {
        var s = S;
        var font = s.CurrentFont;
        s.CurrentFont = null;
        if (font == null || font.Name == GameFonts.MainFontAssetName) return;
        GlyphFontResources.Unload(font);
        GlyphFontResources.Unload(s.MaterialPack);
        s.MaterialPack = null;
    }

    // ---- texts ----

    /// <summary>The current language's cell of the Game row named <paramref name="id"/>, or <see cref="NOT_LOCALIZED"/>.</summary>
    public static string GetGameText(string id) => Game.Instance.GetRow(id)?.GetStringData(CurrentColumn) ?? NOT_LOCALIZED;

    /// <summary>The current language's cell of the Game row with row id <paramref name="id"/>, or <see cref="NOT_LOCALIZED"/>.</summary>
    public static string GetGameText(int id) => Game.Instance.GetRow(id)?.GetStringData(CurrentColumn) ?? NOT_LOCALIZED;

    public static string GetGameText(Game.rowIds id) => GetGameText((int)id);

    /// <summary>
    /// The current language's cell of the Extra row named <paramref name="id"/> (texts with no row in the other
    /// tables), or <see cref="NOT_LOCALIZED"/>.
    /// </summary>
    public static string GetExtraText(string id) => Extra.Instance.GetRow(id)?.GetStringData(CurrentColumn) ?? NOT_LOCALIZED;

    public static string GetExtraText(Extra.rowIds id) => Extra.Instance.GetRow((int)id)?.GetStringData(CurrentColumn) ?? NOT_LOCALIZED;

    /// <summary>The tutorial text named <paramref name="id"/>; the label gets the current font and the plain material.</summary>
    public static string GetTutorialText(string id, Label? label)
    {
        if (label != null) Dress(label, FontMaterialPack.Plain);
        return GetTutorialText(id);
    }

    public static string GetTutorialText(string id) => Tutorial.Instance.GetRow(id)?.GetStringData(CurrentColumn) ?? NOT_LOCALIZED;

    /// <summary>The trinket text named <paramref name="id"/> from the current kitchen's table; none in a kitchen without one.</summary>
    public static string? GetTrinketText(string id)
    {
        var kitchen = S.CurrentKitchen?.Invoke() ?? 0;
        IGenRow? row;
        switch (kitchen)
        {
            case 0: row = Trinkets_Kitchen_0.Instance.GetGenRow(id); break;
            case 1: row = Trinkets_Kitchen_1.Instance.GetGenRow(id); break;
            default: return null;
        }
        return row?.GetStringData(CurrentColumn) ?? NOT_LOCALIZED;
    }

    /// <summary>A customer line drawn from the game's draws; the label gets the current font and the plain material.</summary>
    public static string GetRandomCustomerText(Label? label)
    {
        var rows = Generic_Lines.Instance.Rows;
        var row = rows[GameRandom.Range(0, rows.Count)];
        if (label != null) Dress(label, FontMaterialPack.Plain);
        return row.GetStringData(CurrentColumn);
    }

    /// <summary>A share message of the kind's family, drawn from the game's draws.</summary>
    public static string GetRandomShareMessage(eShareType shareType)
    {
        var first = shareType switch
        {
            eShareType.Trinket => (int)Game.rowIds.Share_Memoirs_0,
            eShareType.Picture => (int)Game.rowIds.Share_Picture_0,
            _ => -1,
        };
        return first < 0 ? GetGameText((int)Game.rowIds.Share_Memoirs_0) : GetGameText(first + GameRandom.Range(0, 4));
    }

    /// <summary>Gives <paramref name="label"/> the current font and material <paramref name="materialIndex"/> of the current pack.</summary>
    public static void Dress(Label label, int materialIndex)
    {
        label.SetFont(CurrentFont);
        label.SetMaterial(MaterialPack.GetMaterial(materialIndex));
    }

    internal static void RaiseLanguageChanged() => S.LanguageChanged?.Invoke();

    private static IKeyStore KeyStore => GameState.Service<IKeyStore>();
}
