using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>One keepsake place in a gift log row: the trinket's picture once given (a tap shows its story), the
/// placeholder until then.</summary>
public sealed class GiftSlot : Component
{
    public Image? Picture;
    public Button? button;
    public GiftSlotLine? line;
    public int ItemID;

    protected override bool WantsTicks => false;

    protected override void Awake() => button?.OnClick.AddListener(() => line?.log?.EnableDescription(line, ItemID));

    public void Show(int ClientID, bool unlocked)
    {
        if (Picture != null)
        {
            Picture.Sprite = unlocked ? ClientsGifts.GetGiftSprite(ClientID, ItemID) : ClientsGifts.MissingTrinket();
            Picture.Color = Color.White;
        }
        if (button != null) button.Interactable = unlocked;
    }
}
