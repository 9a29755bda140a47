using System.Text;
using System.Text.Json;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The "new" badges of the menu's eight buttons: each shows until its button is pressed once. What was pressed
/// is kept as a small JSON object under "FristTouch"; a stored text that cannot be read is replaced by the
/// fresh one (every badge shown) rather than stopping the menu.
/// </summary>
public sealed class FristTouch : Component
{
    public const string Key = "FristTouch";
    public const string BadgeName = "new";

    /// <summary>The buttons in stored order; a button the menu does not have (yet) is left out.</summary>
    public static readonly string[] Names = ["MenuImage", "ShopImage", "TrinketsImage", "MatsImage", "HatsImage", "OutfitsImage", "KitchensImage", "SettingsImage"];

    /// <summary>Places in <see cref="Names"/>.</summary>
    public const int MenuAt = 0, BankAt = 1, TrinketsAt = 2, MatsAt = 3, HatsAt = 4, OutfitsAt = 5, KitchensAt = 6, SettingsAt = 7;

    public Button?[] buttons = new Button?[Names.Length];

    private bool[] _pressed = new bool[Names.Length];
    private bool _wired;

    protected override bool WantsTicks => false;

    /// <summary>Which buttons were pressed, from a stored text; null when it cannot be read.</summary>
    public static bool[]? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length <= 9) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var pressed = new bool[Names.Length];
            for (var i = 0; i < Names.Length; i++)
            {
                if (!doc.RootElement.TryGetProperty(Names[i], out var v) || v.ValueKind != JsonValueKind.String) return null;
                var s = v.GetString();
                if (s is not ("0" or "1")) return null;
                pressed[i] = s == "1";
            }
            return pressed;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The stored text: the eight members in order, "0" or "1", without spaces.</summary>
    public static string Write(bool[] pressed)
    {
        var b = new StringBuilder("{");
        for (var i = 0; i < Names.Length; i++)
        {
            if (i > 0) b.Append(',');
            b.Append('"').Append(Names[i]).Append("\":\"").Append(i < pressed.Length && pressed[i] ? '1' : '0').Append('"');
        }
        return b.Append('}').ToString();
    }

    /// <summary>Whether a badge shows on button <paramref name="index"/>.</summary>
    public bool Showing(int index) => !_pressed[index];

    protected override void Start()
    {
        var store = BrindleSave.Store;
        var stored = store.GetString(Key);
        var read = Parse(stored);
        if (read == null)
        {
            if (!string.IsNullOrEmpty(stored) && stored.Length > 9) Log.Warning("First-touch badges: the stored text could not be read; every badge shows again");
            read = new bool[Names.Length];
            var fresh = Write(read);
            store.SetString(Key, fresh);
            Log.Info(fresh);
        }
        _pressed = read;
        for (var i = 0; i < Names.Length; i++) Badge(i)?.SetActive(!_pressed[i]);
        if (_wired) return;
        _wired = true;
        for (var i = 0; i < Names.Length && i < buttons.Length; i++)
        {
            var index = i;
            buttons[i]?.OnClick.AddListener(() => Touched(index));
        }
    }

    private GameObject? Badge(int i) => i < buttons.Length ? buttons[i]?.Transform.Find(BadgeName)?.GameObject : null;

    public void Touched(int index)
    {
        _pressed[index] = true;
        var text = Write(_pressed);
        BrindleSave.Store.SetString(Key, text);
        Log.Info(text);
        Badge(index)?.SetActive(false);
    }
}
