using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The panel that shows a bun fresh out of a kitchen run: its picture, the verdict "Barely edible" and a tab
/// tinted in the first of its colours. Closing it in the shop redraws the showcase.
/// </summary>
public sealed class BFD_NewIngredient : Component
{
    public Image? BreadPreview;
    public Label? label;
    public Image? colorRenderer;
    public Color[] BfdTabColors = [];
    /// <summary>The showcase the bun went to.</summary>
    public Shop? shop;

    protected override bool WantsTicks => false;

    public void EnableBFD(Sprite? sprite)
    {
        if (BreadPreview != null) BreadPreview.Sprite = sprite;
        GameObject.SetActive(true);
        label?.UpdateText(LanguageWizard.GetExtraText("Barely_Edible"));
        if (colorRenderer != null && BfdTabColors.Length > 0) colorRenderer.Color = BfdTabColors[0];
    }

    public void DisableBFDShop()
    {
        GameObject.SetActive(false);
        Shop.EnableShop();
    }

    public void DisableBFDKitchen() => GameObject.SetActive(false);
}
