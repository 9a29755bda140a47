using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>One item's place in the wardrobe: its picture (or the locked look) and the take-off marker on the item worn.</summary>
public sealed class VanitySlot : Component
{
    public Button? SelfButton;
    public Image? picture;
    public int ID;
    public eVanityType Type;
    public GameObject? removeButton;
    public VanityStoreDrawer? drawer;

    protected override bool WantsTicks => false;

    protected override void Awake() => SelfButton?.OnClick.AddListener(() => drawer?.OnSlotTaped(this));
}
