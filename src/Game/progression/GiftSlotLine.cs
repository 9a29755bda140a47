using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>One row of the gift log: a customer's badge (a dark shape until the customer has visited), its love
/// gauge, its three trinkets and its photograph.</summary>
public sealed class GiftSlotLine : Component
{
    public int ClientID;
    public Image? NpcAvatar;
    public GiftsLog? log;
    public GiftSlot? ItemRenderer1;
    public GiftSlot? ItemRenderer2;
    public GiftSlot? ItemRenderer3;
    public Image? PicRenderer;
    public Image? LoveFill;
    public GameObject? LoveGauge;
    public Sprite? OriginalPicImage;

    protected override bool WantsTicks => false;

    public GiftSlot? Slot(int i) => i switch { 0 => ItemRenderer1, 1 => ItemRenderer2, 2 => ItemRenderer3, _ => null };

    public void Fill(int client)
    {
        ClientID = client;
        OriginalPicImage ??= PicRenderer?.Sprite;
        var queue = ClientsManager.instance;
        var shown = queue?.IsClientShown(client) ?? false;
        if (NpcAvatar != null)
        {
            NpcAvatar.Sprite = ClientsManager.GetAvatar(client);
            NpcAvatar.Color = shown ? Color.White : Color.FromHex("#3A2A24");
        }
        LoveGauge?.SetActive(shown);
        if (shown && LoveFill != null && queue != null)
            LoveFill.FillAmount = LoveRules.LoveFill(queue.GetClientLove(client), queue.GetClientLoveLevel(client));
        for (var i = 0; i < ClientsGifts.LimitPerClient; i++) Slot(i)?.Show(client, ClientsGifts.IsTrinketUnlocked(client, i));
        // The photograph place follows the same flag as the album's: trinket 3.
        if (PicRenderer != null)
            PicRenderer.Sprite = ClientsGifts.IsTrinketUnlocked(client, ClientsGifts.PhotographId) ? OriginalPicImage : ClientsGifts.MissingTrinket();
    }
}
