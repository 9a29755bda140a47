using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>How the game puts a text on a label: in the current language's font.</summary>
public static class ExtensionMethods
{
    /// <summary>Gives the label the current language's font, then the text.</summary>
    public static void UpdateText(this Label label, string text)
    {
        label.SetFont(LanguageWizard.CurrentFont);
        label.Text = text;
    }

    /// <summary>The same; the material number is taken for the callers that pass one and not used.</summary>
    public static void UpdateText(this Label label, string text, int materialIndex) => label.UpdateText(text);

    /// <summary>An input field: its text label takes the current font only when it has another, then the text.</summary>
    public static void UpdateText(this InputField field, string text)
    {
        if (field.TextDisplay is Label label && label.Style.FontSet != LanguageWizard.CurrentFont.EngineSet)
            label.SetFont(LanguageWizard.CurrentFont);
        field.Text = text;
    }

    /// <summary>Draws the label in <paramref name="font"/> (nothing is redrawn when it already is).</summary>
    public static void SetFont(this Label label, FontAsset font)
    {
        if (label.Style.FontSet != font.EngineSet) label.Style = label.Style with { FontSet = font.EngineSet };
    }

    /// <summary>Dresses the label's letters in <paramref name="material"/>.</summary>
    public static void SetMaterial(this Label label, TextMaterial material) => label.Style = material.ApplyTo(label.Style);
}
