using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The new-trinket card that follows the heart display: the customer's next keepsake with its story. Each full
/// love bar brings trinket 0, 1, 2 and then the photograph (which opens the album's group picture instead), and
/// raises the customer's love level, so the next bar asks for more love. Closing the card shows the gift log.
/// </summary>
public sealed class TrinketBFD : KeepsakeWindow
{
    public delegate void TrinketEvent();

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public TrinketBFD? instance;
        public int LastClient = -1;
        public TrinketEvent? OnTrinketCall;
        public TrinketEvent? OnPhotoCall;
        public Action<int>? SharePaid;
    }

    private static Shared S => GameState.Of<Shared>();

    public static TrinketBFD? instance { get => S.instance; set => S.instance = value; }
    /// <summary>The customer whose love bar filled last.</summary>
    public static int LastClient { get => S.LastClient; set => S.LastClient = value; }
    public static event TrinketEvent? OnTrinketCall { add => S.OnTrinketCall += value; remove => S.OnTrinketCall -= value; }
    public static event TrinketEvent? OnPhotoCall { add => S.OnPhotoCall += value; remove => S.OnPhotoCall -= value; }
    /// <summary>A shared card paid its coins (the amount).</summary>
    public static event Action<int>? SharePaid { add => S.SharePaid += value; remove => S.SharePaid -= value; }

    public Image? TrinketRenderer;
    public Image? Avatar;
    public Label? TrinketDescription;
    public bool Opened;
    public Button? shareButton;
    public Button? closeButton;
    public PhotographManager? photoManager;
    public GiftsLog? giftsLog;
    public Image? chefImage;
    public Sprite?[] chefSprites = [];

    /// <summary>The keepsake on the card now.</summary>
    public int ShownClient { get; private set; } = -1;
    public int ShownTrinket { get; private set; } = -1;

    protected override void Awake()
    {
        instance ??= this;
        closeButton?.OnClick.AddListener(Close);
        shareButton?.OnClick.AddListener(ShareTrinket);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        var k = Recipes.currentKitchen;
        if (chefImage != null && k >= 0 && k < chefSprites.Length) chefImage.Sprite = chefSprites[k];
    }

    /// <summary>After the heart display: the next keepsake of <see cref="LastClient"/>.</summary>
    public void AfterBFDCall()
    {
        var c = LastClient;
        var next = ClientsGifts.GetNextTrinket(c);
        var queue = ClientsManager.instance;
        if (next < 0)
        {
            // Everything given already: the friendship shows as a present instead of an empty card.
            if (queue?.FindClient(c) is { } client)
                BoardGiftsSpawner.instance?.SpawnAtClient(client.Transform.Position, 1, c, ClientsGifts.GetNextGift(c));
            ClientsManager.TryingSpawningLove = false;
            return;
        }
        if (ClientsGifts.AllTrinketsGiven(c))
        {
            var first = KeepsakeHooks.CountGiven(ClientsGifts.PhotographId) == 0;
            ClientsGifts.UnlockTrinket(c, ClientsGifts.PhotographId);
            queue?.LevelUp(c);
            if (photoManager != null)
            {
                photoManager.CurrentPage = -1;
                photoManager.Open();
            }
            else ClientsManager.TryingSpawningLove = false;
            S.OnPhotoCall?.Invoke();
            KeepsakeHooks.RaisePhoto(c, first);
            return;
        }
        var firstTrinket = KeepsakeHooks.CountTrinkets() == 0;
        ShownClient = c;
        ShownTrinket = next;
        if (TrinketRenderer != null) TrinketRenderer.Sprite = ClientsGifts.GetGiftSprite(c, next);
        Opened = true;
        shareButton?.GameObject.SetActive(true);
        Open();
        GiftsLog.lastUnlockedClientID = c;
        GiftsLog.lastUnlockedClientGift = next;
        if (Avatar != null) Avatar.Sprite = ClientsManager.GetAvatar(c);
        TrinketDescription?.UpdateText(ClientsGifts.GetGiftDescription(c, next));
        ClientsGifts.UnlockTrinket(c, next);
        queue?.LevelUp(c);
        S.OnTrinketCall?.Invoke();
        KeepsakeHooks.RaiseTrinket(c, next, firstTrinket);
    }

    /// <summary>After the star display: the album opens on the critic's page.</summary>
    public void AfterStarBFDCall()
    {
        if (photoManager == null) { ClientsManager.TryingSpawningLove = false; return; }
        photoManager.CurrentPage = ClientsGifts.CriticId;
        photoManager.Open();
    }

    protected override void OnClosed()
    {
        if (Opened)
        {
            Opened = false;
            giftsLog?.Open();
        }
        Disable();
    }

    /// <summary>Lets the served customer leave.</summary>
    public void Disable() => ClientsManager.TryingSpawningLove = false;

    /// <summary>Shares the card; a share that went out pays 10 to 14 coins, once per card.</summary>
    public void ShareTrinket()
    {
        shareButton?.GameObject.SetActive(false);
        ShareManager.instance?.TakeRectTransformScreenshootTrinket(shared =>
        {
            if (!shared) return;
            var coins = GameRandom.Range(10, 15);
            Inventory.AddCoins(coins);
            S.SharePaid?.Invoke(coins);
        });
    }
}
