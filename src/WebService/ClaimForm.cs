using Microsoft.Extensions.Primitives;

namespace Brindlewood.WebService;

/// <summary>
/// The three fields every claim carries, checked before anything else looks at them: each present once, short,
/// and made of the characters it may hold. Anything else is a bad request and touches no code.
/// </summary>
public sealed record ClaimForm(string Device, string Code, string Game)
{
    public const int MaxDeviceLength = 128;
    public const int MaxCodeLength = 40;
    public const int MaxGameLength = 64;

    public static bool TryRead(IFormCollection form, out ClaimForm claim, out string problem)
    {
        claim = new ClaimForm("", "", "");
        if (!One(form, "uuid", out var device, out problem) || !One(form, "reward", out var code, out problem) ||
            !One(form, "gameName", out var game, out problem))
            return false;
        code = Uri.UnescapeDataString(code.Trim());
        if (device.Length > MaxDeviceLength || !device.All(IsDeviceChar)) { problem = "uuid"; return false; }
        if (code.Length > MaxCodeLength || !code.All(IsCodeChar)) { problem = "reward"; return false; }
        if (game.Length > MaxGameLength || game.Any(char.IsControl)) { problem = "gameName"; return false; }
        claim = new ClaimForm(device, CodeStore.Normalize(code), game.Trim());
        return true;
    }

    private static bool One(IFormCollection form, string name, out string value, out string problem)
    {
        value = "";
        problem = name;
        if (!form.TryGetValue(name, out StringValues values) || values.Count != 1 || string.IsNullOrWhiteSpace(values[0])) return false;
        value = values[0]!;
        problem = "";
        return true;
    }

    public static bool IsCodeChar(char c) => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '-' or '_';

    private static bool IsDeviceChar(char c) => IsCodeChar(c) || c is '.' or ':';
}
