using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The gift log: every regular customer of the kitchen, a row each, five rows a page, with their trinkets and
/// photograph; a tap on a trinket shows its story in the area below. The last trinket handed over is shown there
/// when the log opens.
/// </summary>
public sealed class GiftsLog : KeepsakeWindow
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public int lastUnlockedClientID = -1;
        public int lastUnlockedClientGift = -1;
    }

    private static Shared S => GameState.Of<Shared>();

    public static int lastUnlockedClientID { get => S.lastUnlockedClientID; set => S.lastUnlockedClientID = value; }
    public static int lastUnlockedClientGift { get => S.lastUnlockedClientGift; set => S.lastUnlockedClientGift = value; }

    public const int RowLimit = 5;

    public GiftSlotLine?[] slots = [];
    public Image? NpcAvatar;
    public Image? GiftAvatar;
    public Label? descriptionLabel;
    public GameObject? descriptionArea;
    public GameObject?[] MenuIndexes = [];
    public Button? nextButton;
    public Button? previousButton;
    public Button? closeButton;
    public int Page;

    /// <summary>Pages enough for every regular customer.</summary>
    public static int PageLimit => (ClientsGifts.RegularClients.Count + RowLimit - 1) / RowLimit;

    protected override void Awake()
    {
        nextButton?.OnClick.AddListener(NextPage);
        previousButton?.OnClick.AddListener(PreviousPage);
        closeButton?.OnClick.AddListener(Close);
    }

    public override void Open()
    {
        base.Open();
        DrawPage();
        descriptionArea?.SetActive(false);
        if (lastUnlockedClientID >= 0 && lastUnlockedClientGift >= 0) EnableDescription(lastUnlockedClientID, lastUnlockedClientGift);
        UpdateIndexes();
        KeepsakeHooks.RaiseGiftLogOpened();
    }

    protected override void OnClosed() => ClientsManager.TryingSpawningLove = false;

    /// <summary>The customer on row <paramref name="row"/> of page <paramref name="page"/>, or −1 past the last.</summary>
    public static int ClientOn(int page, int row)
    {
        var i = page * RowLimit + row;
        return i >= 0 && i < ClientsGifts.RegularClients.Count ? ClientsGifts.RegularClients[i] : -1;
    }

    public void DrawPage()
    {
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } line) continue;
            var c = ClientOn(Page, i);
            line.GameObject.SetActive(c >= 0);
            if (c >= 0) line.Fill(c);
        }
    }

    public void NextPage()
    {
        Page = (Page + 1) % PageLimit;
        DrawPage();
        UpdateIndexes();
    }

    public void PreviousPage()
    {
        Page = (Page - 1 + PageLimit) % PageLimit;
        DrawPage();
        UpdateIndexes();
    }

    private void UpdateIndexes()
    {
        for (var i = 0; i < MenuIndexes.Length; i++) MenuIndexes[i]?.SetActive(i == Page);
    }

    public void EnableDescription(GiftSlotLine line, int ItemID) => EnableDescription(line.ClientID, ItemID);

    public void EnableDescription(int ClientID, int ItemID)
    {
        if (!ClientsGifts.IsTrinketUnlocked(ClientID, ItemID)) return;
        descriptionArea?.SetActive(true);
        var shown = ClientID == 0 || (ClientsManager.instance?.IsClientShown(ClientID) ?? false);
        if (NpcAvatar != null) NpcAvatar.Sprite = ClientsManager.GetAvatar(ClientID);
        descriptionLabel?.UpdateText(ClientsGifts.GetGiftDescription(ClientID, ItemID));
        if (GiftAvatar != null)
        {
            GiftAvatar.Sprite = ClientsGifts.GetGiftSprite(ClientID, ItemID);
            GiftAvatar.Color = shown ? Color.White : Color.FromHex("#3A2A24");
        }
    }
}
