using System.Collections;
using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Content;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;
using static Brindlewood.BrindleSaveNames;

namespace Brindlewood;

/// <summary>
/// The bakery's customer line. It decides when the shop opens and who comes in, gives every customer of a new
/// line its orders, brings one customer at a time to the counter and has its order shown in the bubble, takes the
/// buns dropped on the counter, and when a customer's orders are done sends it away and calls the next. When
/// nobody is left the shop closes and the door counts down to the next opening; the bell can cut that short.
/// It also keeps each customer's love and the critic's stars and level, which sets how long lines are.
/// <para>The draws are <see cref="LineDraw"/>'s; the bubble (<see cref="RequestBubblePresenter"/>) and the door, its lamp
/// and the crowd (<see cref="ShopFrontPresenter"/>) are shown by the scene's presenters, in the same step the queue asks.</para>
/// <para>Everything runs on the main thread from the fixed step and from routines of this component.</para>
/// </summary>
public sealed class ClientsManager : Component
{
    /// <summary>Customer rows the gifts log lists.</summary>
    public const int TotalClients = 11;

    /// <summary>The prefix of the opening time's name (it was fixed while kitchen 0 was current).</summary>
    public const string ClientDateKey = "NEXT_CLIENT_DATE0";

    public const string NextCriticKey = "NEXT_CRITIC";
    public const int BellPrice = 150;

    /// <inheritdoc cref="LineDraw.PossibleByLevel"/>
    public static readonly int[] PossibleClients = LineDraw.PossibleByLevel;

    // ---- scene ----

    public Client? Critic;
    public List<Client> clients = new();
    public Client? mainClient;
    /// <summary>The love bar and the critic's star bar (they come with the bars).</summary>
    public LoveBar? loveBar;
    public StarBar? starBar;
    /// <summary>Shown when a customer who has given everything ends a visit with every order right.</summary>
    public GameObject? goldenHearth;
    /// <summary>The order bubble and the customer's balloon, shown as the queue says.</summary>
    public RequestBubblePresenter? Bubbles;
    /// <summary>The door, its lamp and the crowd behind it; they follow <see cref="Opening"/>, <see cref="Closing"/> and
    /// <see cref="LastInLine"/>.</summary>
    public ShopFrontPresenter? ShopFront;
    /// <summary>Where the customer at the counter stands (element 0).</summary>
    public Transform?[] MainClientNode = [];
    /// <summary>Where customers come in from and leave to: the door.</summary>
    public Transform? BackNode;
    public int[] MinLineSizeLimit = [5, 7, 8, 10];
    public int[] MaxLineSizeLimit = [5, 7, 8, 10];
    public Animator? bunnyAnimator;
    /// <summary>How often the tutorial's opening has run.</summary>
    public int tutItt;
    /// <summary>The leave-wait running now, if any: at most one at a time.</summary>
    public Routine? WaitClientRoutine;
    /// <summary>The last delivery pleased the customer; it was the last order of a visit with every order right.</summary>
    public bool isHappy;
    public bool isHearth;
    /// <summary>The buns served today: the save's count, read on the corrected clock (a new day starts it at 0).</summary>
    public int servedNumber => ServedToday.Count;

    private bool _subscribed;

    // ---- class-wide ----

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public ClientsManager? instance;
        public ClientManagerIDCall? OnClientSatisfied;
        public ClientManagerIDCall? OnClientRequest;
        public ClientManagerIDCall? OnClientLevelUp;
        public ClientManagerCall? OnClientReady;
        public ClientManagerCall? ShopOpen;
        public ClientManagerCall? ShopClosed;
        public ClientManagerCall? OnBellUsed;
        public bool isShopOpen;
        public bool TryingSpawningLove;
    }

    private static Shared S => GameState.Of<Shared>();

    public static ClientsManager? instance { get => S.instance; set => S.instance = value; }

    public delegate void ClientManagerIDCall(int id);
    public delegate void ClientManagerCall();

    /// <summary>A bun was accepted by the customer at the counter, right or wrong.</summary>
    public static event ClientManagerIDCall? OnClientSatisfied { add => S.OnClientSatisfied += value; remove => S.OnClientSatisfied -= value; }
    /// <summary>A customer's bubble opened.</summary>
    public static event ClientManagerIDCall? OnClientRequest { add => S.OnClientRequest += value; remove => S.OnClientRequest -= value; }
    /// <summary>A customer's love level rose.</summary>
    public static event ClientManagerIDCall? OnClientLevelUp { add => S.OnClientLevelUp += value; remove => S.OnClientLevelUp -= value; }
    public static event ClientManagerCall? OnClientReady { add => S.OnClientReady += value; remove => S.OnClientReady -= value; }
    public static event ClientManagerCall? ShopOpen { add => S.ShopOpen += value; remove => S.ShopOpen -= value; }
    public static event ClientManagerCall? ShopClosed { add => S.ShopClosed += value; remove => S.ShopClosed -= value; }
    /// <summary>The bell rang.</summary>
    public static event ClientManagerCall? OnBellUsed { add => S.OnBellUsed += value; remove => S.OnBellUsed -= value; }

    /// <summary>The door opens on a line.</summary>
    public event ClientManagerCall? Opening;
    /// <summary>The shop closes: the door shuts.</summary>
    public event ClientManagerCall? Closing;
    /// <summary>The line's last customer is called to the counter: nobody waits behind the door any more.</summary>
    public event ClientManagerCall? LastInLine;

    public static bool isShopOpen { get => S.isShopOpen; set => S.isShopOpen = value; }
    /// <summary>From a delivery until the reward displays after it are over; the leaving customer waits for it.</summary>
    public static bool TryingSpawningLove { get => S.TryingSpawningLove; set => S.TryingSpawningLove = value; }

    // ---- properties ----

    public WaitTimeClients? WaitTimeBubble => KitchenBackground.CurrentBackground?.timer;

    /// <summary>The door lamp's glow (the shop front's).</summary>
    public GameObject? doorLight => ShopFront?.DoorLight;

    /// <summary>The crowd behind the door (the shop front's).</summary>
    public Animator? doorCrowd => ShopFront?.Crowd;

    /// <summary>One bubble per counter slot; a customer uses the one at its <see cref="Client.shopID"/> (always 0).</summary>
    public Animator?[] ClientRequestBubble => Bubbles?.Bubbles ?? [];

    /// <summary>The colour swatch of each bubble slot: 0 the current order, 1 the second, 2 the third.</summary>
    public RawImage?[] RequestPreviewTexture => Bubbles?.Swatches ?? [];

    /// <summary>The bubble of the current order and the previews of the second and third.</summary>
    public ClientRequestsData? requestData => Bubbles?.Main;
    public ClientRequestsData? previewDataB => Bubbles?.PreviewB;
    public ClientRequestsData? previewDataC => Bubbles?.PreviewC;

    public NpcDialogueBalloon? NpcBalloon => Bubbles?.Balloon;

    /// <summary>The bubble being answered after a delivery.</summary>
    public Animator? RequestBubbleAnim => Bubbles?.Answering;

    public int MinLineSize => LineDraw.ForLevel(MinLineSizeLimit, GetCriticLevel());
    public int MaxLineSize => LineDraw.ForLevel(MaxLineSizeLimit, GetCriticLevel());
    public bool ShopIsOpen => isShopOpen;

    // The opening time is read every fixed step while the shop is shut: its name is made once per kitchen.
    private static readonly string[] DateKeys = [ClientDateKey + "_Kitchen_0", ClientDateKey + "_Kitchen_1"];

    private static string NextClientKey
    {
        get
        {
            var k = Recipes.currentKitchen;
            return k >= 0 && k < DateKeys.Length ? DateKeys[k] : ClientDateKey + "_Kitchen_" + k.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The longest the door ever counts down, in minutes.</summary>
    public const double LongestCountDownMinutes = 3.0;

    /// <summary>
    /// When the shop opens next (device clock), kept per kitchen. An opening further off than the longest count-down
    /// (the device clock was set back after the shop closed) is brought back to that count-down, so the shop is never
    /// shut for a day.
    /// </summary>
    public DateTime NextClientTime
    {
        get
        {
            var next = DateEvents.GetDate(NextClientKey);
            var latest = DateEvents.DeviceNow.AddMinutes(LongestCountDownMinutes);
            if (next <= latest) return next;
            Log.Info("Door: the opening time was further off than any count-down (the clock went back); it is in " +
                     LongestCountDownMinutes.ToString(CultureInfo.InvariantCulture) + " min now");
            NextClientTime = latest;
            return latest;
        }
        set => DateEvents.UpdateDatePair(NextClientKey, value);
    }

    /// <summary>Customers of the list still in the line.</summary>
    public int ClientsCount
    {
        get
        {
            var n = 0;
            foreach (var c in clients) if (c != null && c.canAppear) n++;
            return n;
        }
    }

    /// <summary>Which closed spell the door counts down next (0 to 5, shared by both kitchens).</summary>
    public int TravelCount
    {
        get => BrindleSave.Store.GetInt("TotalTrips");
        set => BrindleSave.Store.SetInt("TotalTrips", value >= 6 ? 0 : value);
    }

    // ---- life ----

    protected override void Awake()
    {
        instance = this;
        _criticKitchen = Recipes.currentKitchen;
        ShopChanger.instance?.DressKitchen();
        LoadClients();
    }

    protected override void Start() => StartRoutine(ResumeShop());

    protected override void OnDestroy()
    {
        if (_subscribed) OnClientSatisfied -= DropSuccess;
        _subscribed = false;
        if (instance == this) instance = null;
    }

    /// <summary>Each fixed step: once the count-down has run out, the shop opens with a new line.</summary>
    protected override void FixedUpdate()
    {
        if (TutorialManager.isIntroTutorial || isShopOpen) return;
        if (NextClientTime >= DateEvents.DeviceNow) return;
        Log.Info("Open");
        TriggerTimeRefresh();
    }

    /// <summary>Destroys the current customers and creates the fifteen of the current kitchen.</summary>
    public void LoadClients()
    {
        EmptyClientsList();
        var content = Runtime.Current.Services.Find<ContentLibrary>();
        if (content == null) return;
        for (var i = 0; i <= 15; i++)
        {
            if (i == 14) continue; // nobody is 14: the shy visitor 15 stands at position 14
            var go = content.Instantiate(ClientPrefabs.PrefabPath(Recipes.currentKitchen, i), Transform);
            var client = go?.GetComponent<Client>();
            if (client != null) clients.Add(client);
        }
        LoadCritic(content);
    }

    private int _criticKitchen;

    /// <summary>The critic dresses for the kitchen too: entering another kitchen brings that kitchen's critic.</summary>
    private void LoadCritic(ContentLibrary content)
    {
        var kitchen = Recipes.currentKitchen;
        if (Critic == null || _criticKitchen == kitchen) return;
        var go = content.Instantiate(ClientPrefabs.PrefabPath(kitchen, -1), Critic.Transform.Parent);
        if (go?.GetComponent<Client>() is not { } critic) return;
        if (mainClient == Critic) mainClient = null;
        GameObject.Destroy(Critic.GameObject);
        Critic = critic;
        _criticKitchen = kitchen;
    }

    public void EmptyClientsList()
    {
        foreach (var c in clients)
        {
            if (c == null) continue;
            if (mainClient == c) mainClient = null;
            GameObject.Destroy(c.GameObject);
        }
        clients.Clear();
    }

    /// <summary>The start routine: carry on with a stored line, stay closed until the next opening, or wait for the tutorial.</summary>
    public IEnumerator ResumeShop()
    {
        if (TutorialManager.isFirstTutorial)
        {
            // The tutorial opens the shop itself (TriggerTutorialStart).
            foreach (var c in clients) c?.GameObject.SetActive(false);
            Bubbles?.HideAll();
        }
        else if (ClientsCount > 0)
        {
            TrySetMainClient();
            bunnyAnimator?.SetBool("IsSleeping", false);
            S.ShopOpen?.Invoke();
            Mixes.instance?.ShowAllSlots();
            OpenDoor();
            Mixes.instance?.CheckIngredientDoors();
            Mixes.instance?.ShowAllSlots();
            isShopOpen = true;
            DrawClients();
            CanvasManager.instance?.MiniGameButton?.SetActive(false);
        }
        else CloseShop(false);

        if (!_subscribed)
        {
            OnClientSatisfied += DropSuccess;
            _subscribed = true;
        }
        yield break;
    }

    // ---- opening ----

    public void ForceTimeReset() => TriggerTimeRefresh();

    /// <summary>Opens the shop with a newly drawn line.</summary>
    public void TriggerTimeRefresh()
    {
        // The new line is one write: who comes, and every order each of them brings.
        using var batch = BrindleSave.Batch();
        OpenDoor();
        Mixes.instance?.ShowAllSlots();
        isShopOpen = true;
        SoundSettings.instance?.MuteMusic(isShopOpen);

        var count = LineDraw.WantedSize(TutorialManager.isTutorialOver, MaxLineSize);
        var possible = LineDraw.ForLevel(PossibleClients, GetCriticLevel());
        var candidates = LineDraw.Candidates(Ids(clients), possible, TutorialManager.isTutorialOver).ConvertAll(i => clients[i]);
        Log.Info("PossibleClients: " + candidates.Count.ToString(CultureInfo.InvariantCulture));
        SetAllClientsFalse();
        foreach (var at in LineDraw.ChooseLine(GameRandom.Draws, Ids(candidates), count)) candidates[at].canAppear = true;
        SetData();
        TrySetMainClient();
        DrawClients();
        S.ShopOpen?.Invoke();
        bunnyAnimator?.SetBool("IsSleeping", false);
        isShopOpen = true;
        CanvasManager.instance?.MiniGameButton?.SetActive(false);
    }

    /// <summary>Hands out servings (one serving = one order) to the customers of the line and draws their orders.</summary>
    public void SetData()
    {
        var line = new List<Client>();
        foreach (var c in clients)
        {
            if (c == null) continue;
            if (c.canAppear) line.Add(c);
            else c.HideClient();
        }
        var servings = LineDraw.Servings(GameRandom.Draws, line.Count);
        for (var i = 0; i < line.Count; i++)
        {
            Log.Info("AvaliableClient: " + ClientName(line[i].id) + " Servings: " + servings[i].ToString(CultureInfo.InvariantCulture));
            FillClientWithData(line[i], servings[i]);
        }
    }

    /// <summary>Draws <paramref name="TotalSteps"/> orders for one customer (one tutorial order while the tutorial runs).</summary>
    public void FillClientWithData(Client client, int TotalSteps)
    {
        client.TotalOrders = TotalSteps;
        int[] books, products;
        eRequests[] kinds;
        if (TutorialManager.isTutorialOver)
        {
            books = new int[TotalSteps];
            products = new int[TotalSteps];
            kinds = new eRequests[TotalSteps];
            for (var i = 0; i < TotalSteps; i++)
            {
                books[i] = Recipes.GetNextRandomBook(client.id < 0 ? 1 : client.id);
                // Products differ between a customer's orders while the cookbook has enough of them.
                var product = LineDraw.Product(GameRandom.Draws, Recipes.GetRecipe(books[i]).products.Count, products.AsSpan(0, i));
                products[i] = product;
                kinds[i] = ClientRequestsData.GetCommonRequest();
                Log.Info("NextBreads " + books[i].ToString(CultureInfo.InvariantCulture));
                Log.Info("Next Product " + product.ToString(CultureInfo.InvariantCulture));
                Log.Info("Next Request " + kinds[i]);
            }
        }
        else
        {
            books = [1];
            products = [Recipes.GetNextTutorialProduct()];
            kinds = [(ClientRequestsData.instance ?? requestData)?.GetTutorialRequest() ?? eRequests.Result];
        }
        client.FillData(books, products, kinds);
    }

    private static List<int> Ids(List<Client> list) => list.ConvertAll(c => c.id);

    /// <summary>Picks the next customer for the counter: the first of the line, or the critic when it is due.</summary>
    public void TrySetMainClient()
    {
        mainClient = null;
        var due = DateEvents.GetDate(NextCriticKey);
        var maxLine = MaxLineSize;
        var waiting = ClientsCount;
        var now = DateEvents.CorrectedNow;
        var call = LineDraw.CallCritic(GameRandom.Draws, maxLine, waiting, TutorialManager.isTutorialOver, due, now);
        if (call == CriticCall.Announce) DateEvents.UpdateDatePair(NextCriticKey, now + LineDraw.CriticAnnounced);
        else if (call == CriticCall.Comes && Critic != null)
        {
            FillClientWithData(Critic, 3);
            Critic.shopID = 0;
            mainClient = Critic;
            DateEvents.UpdateDatePair(NextCriticKey, now + LineDraw.CriticRests);
            return;
        }
        foreach (var c in clients)
        {
            if (c == null || !c.canAppear) continue;
            c.shopID = 0;
            mainClient = c;
            return;
        }
    }

    /// <summary>Walks the customer at the counter in and shows its orders, or closes the shop when nobody is left.</summary>
    public void DrawClients()
    {
        if (mainClient != null)
        {
            Bubbles?.LayOut(mainClient);
            mainClient.MoveToPath(Node(0), 1.8f, ClientBubble);
            mainClient.EnableGameClient();
        }
        var gone = 0;
        foreach (var c in clients) if (c == null || !c.canAppear) gone++;
        if (gone + 1 == clients.Count) LastInLine?.Invoke();
        if (gone >= clients.Count && !TutorialManager.isFirstTutorial)
        {
            CloseShop(true);
            return;
        }
        isShopOpen = true;
        S.ShopOpen?.Invoke();
        bunnyAnimator?.SetBool("IsSleeping", false);
    }

    /// <summary>Shows order <paramref name="step"/> of the customer in one bubble slot.</summary>
    public void TriggerRequestType(int step, int previewID, Client client, ClientRequestsData? data) =>
        Bubbles?.ShowOrder(step, previewID, client, data);

    /// <summary>The customer stands at the counter: its bubble opens.</summary>
    public void ClientBubble(Client client)
    {
        Bubbles?.Open(client);
        S.OnClientReady?.Invoke();
        S.OnClientRequest?.Invoke(client.id);
        Bubbles?.Follow(client);

        var store = BrindleSave.Store;
        if (client.isCritic && !store.HasKey("CRITIC_TUTORIAL") && !Chat.ChatRunning)
        {
            var chat = Chat.instance;
            chat?.TiggerChat((int)eChatContainer.MiddleLarge, LanguageWizard.GetTutorialText("first_critic"), () => Chat.instance?.CloseChat(), null, false, true);
            store.SetInt("CRITIC_TUTORIAL", 1);
        }
    }

    // ---- serving ----

    /// <summary>A bun dropped on the counter. True when the customer at the counter took it (the slot empties);
    /// false while nobody is there or the customer is still walking or busy with the last bun.</summary>
    public bool DropSlotIngredient(int IngredientType, int IngredientSubType, int clientID, int slotID)
    {
        var client = mainClient;
        if (client == null || client.walking) return false;
        // Only the last order sends a customer away for good: one with orders left is still in the line, so a game
        // closed now brings it back to the counter with them.
        var last = client.OrdersLeft <= 1;
        client.GiveFood(IngredientType, IngredientSubType, slotID);
        if (last) client.canAppear = false;
        S.OnClientSatisfied?.Invoke(client.id);
        client.walking = true;
        return true;
    }

    /// <summary>After every accepted bun: the bubble answers with the customer's reaction.</summary>
    public void DropSuccess(int id)
    {
        TryingSpawningLove = true;
        Bubbles?.TakeDelivery();
        var client = FindClient(id);
        if (client != null && IsActiveAndEnabled) StartRoutine(WaitUntilDeactivate(client));
    }

    public IEnumerator WaitUntilDeactivate(Client client)
    {
        var close = Bubbles?.Answer(isHappy, isHearth, client.isCritic) ?? false;
        yield return new WaitForSeconds(1.6f);
        Bubbles?.EndAnswer(close);
    }

    /// <summary>The customer's visit is over and every order was right: it leaves once the rewards have shown.</summary>
    public void WaitToCallNextClient(Client client)
    {
        if (WaitClientRoutine != null) StopRoutine(WaitClientRoutine);
        WaitClientRoutine = IsActiveAndEnabled ? StartRoutine(WaitBFDToFinish(client)) : null;
    }

    public IEnumerator WaitBFDToFinish(Client client)
    {
        var deadline = Time.time + 3f;
        while (TryingSpawningLove)
        {
            if (Time.time > deadline) TryingSpawningLove = false;
            yield return WaitForFixedUpdate.Instance;
        }
        client.canAppear = false;
        yield return new WaitForSeconds(1.6f);
        for (var n = 0; n <= ClientsGifts.LimitPerClient; n++)
            if (ClientsGifts.IsTrinketUnlocked(client.id, n)) TryingSpawningLove = false;
        while (TryingSpawningLove)
        {
            if (Time.time > deadline) TryingSpawningLove = false;
            yield return WaitForFixedUpdate.Instance;
        }
        client.canAppear = false;
        WaitClientRoutine = null;
        client.SendToHide(BackNode, 0f, CallNextClient);
    }

    /// <summary>The same customer asks for its next order, or leaves when it has none left.</summary>
    public void AskNewRequestSameClient(Client client)
    {
        if (IsActiveAndEnabled) StartRoutine(ResetClientRequest(client));
    }

    public IEnumerator ResetClientRequest(Client client)
    {
        yield return new WaitForSeconds(1.6f);
        client.OrdersLeft -= 1;
        if (mainClient != null) mainClient.walking = false;
        if (client.OrdersLeft > 0)
        {
            Bubbles?.LayOut(client);
            client.EnableGameClient();
            mainClient = client;
            yield return new WaitForSeconds(0.01f);
            ClientBubble(client);
        }
        else client.SendToHide(BackNode, 0f, CallNextClient);
    }

    /// <summary>For scene events: the customer is back in the line and is shown again after a moment.</summary>
    public IEnumerator AskNewRequest(Client client)
    {
        client.canAppear = true;
        yield return new WaitForSeconds(1.9f);
        client.Fire("neutral");
        DrawClients();
    }

    /// <summary>A customer has left through the door: the next one comes, or the shop closes and counts down.</summary>
    public void CallNextClient()
    {
        TrySetMainClient();
        DrawClients();
        goldenHearth?.SetActive(false);
        if (ClientsCount == 0) TriggerDoorCountDown();
        if (mainClient != null) Log.Info("Client entering: " + ClientName(mainClient.id));
    }

    // ---- closing ----

    public void CloseShop(bool justClosed)
    {
        Log.Info("CloseShop");
        Bubbles?.HideAll();
        var store = BrindleSave.Store;
        if (store.HasKey("CAN_SLEEP_"))
        {
            bunnyAnimator?.SetBool("IsSleeping", true);
            Bubbles?.HideBalloon();
            bunnyAnimator?.SetTrigger("Sleep");
            Mixes.instance?.Dough?.GameObject.SetActive(false);
            Mixes.instance?.CheckIngredientDoors();
            if (justClosed && TutorialManager.isTutorialOver) Log.Info("Rate Me Check");
        }
        // The very first close of all leaves the baker awake.
        else store.SetInt("CAN_SLEEP_", Recipes.currentKitchen);

        Closing?.Invoke();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.DoorClosed);
        Mixes.instance?.CleanTable();
        S.ShopClosed?.Invoke();

        isShopOpen = false;
        SoundSettings.instance?.MuteMusic(isShopOpen);
        WaitTimeBubble?.Enable(NextClientTime);
        if (TutorialManager.isTutorialOver)
        {
            CanvasManager.instance?.MiniGameButton?.SetActive(true);
            ChannelSdk.Current.ShowInterstitial();
        }
    }

    /// <summary>Sets the next opening: 0.5, 1, 1.5, 2, 2.5 and 3 minutes, then round again from 1 minute.</summary>
    public void TriggerDoorCountDown()
    {
        var now = DateEvents.DeviceNow;
        if (TutorialManager.isTutorialOver)
        {
            var t = TravelCount;
            var (minutes, next) = t switch
            {
                0 => (0.5, 1),
                1 => (1.0, 2),
                2 => (1.5, 3),
                3 => (2.0, 4),
                4 => (2.5, 5),
                // After the longest wait the cycle starts again, skipping the first half minute.
                5 => (LongestCountDownMinutes, 1),
                _ => (LongestCountDownMinutes, t + 1),
            };
            NextClientTime = now.AddMinutes(minutes);
            TravelCount = next;
        }
        else NextClientTime = now.AddMinutes(2);
        WaitTimeBubble?.Enable(NextClientTime);
    }

    /// <summary>The bell: 150 coins (or, short of them, a video) calls the next line early.</summary>
    public void TryPurchaseBell()
    {
        // The price and the ring waiting to open the shop are one write.
        using var batch = BrindleSave.Batch();
        // The tutorial's rings are free, the bell lesson's included.
        if (TutorialManager.isTutorialOver && !TutorialManager.isSecondTutorial && !Inventory.PurchaseWithCoins(BellPrice))
        {
            CanvasManager.instance?.OpenClockTip(LanguageWizard.GetExtraText("Bell_NotEnoughCoins"), () =>
            {
                var sdk = ChannelSdk.Current;
                sdk.RegisterRewardVideoCallback(result =>
                {
                    if (string.Equals(result, "1", StringComparison.Ordinal)) RingBell();
                    else Log.Info("Bell video not watched: " + result);
                });
                sdk.ShowRewardedVideo();
            });
            return;
        }
        RingBell();
    }

    /// <summary>The bell rings: everyone listening hears it, and the ringing opens the shop when it stops.</summary>
    public void RingBell()
    {
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.Alarm);
        S.OnBellUsed?.Invoke();
    }

    // ---- the tutorial's opening ----

    public void TriggerTutorialStart()
    {
        Mixes.instance?.ShowAllSlots();
        OpenDoor();
        Mixes.instance?.CheckIngredientDoors();
        Mixes.instance?.ShowAllSlots();
        isShopOpen = true;
        SoundSettings.instance?.MuteMusic(isShopOpen);
        var store = BrindleSave.Store;
        if (tutItt <= 0)
        {
            BrindleSave.SetInt(IntKeys.clientsCount, 1);
            if (clients.Count > 0)
            {
                var first = clients[0];
                first.shopID = 0;
                mainClient = first;
                store.SetInt("FirstClient", 1);
                first.FillData([1], [2], [eRequests.Result]);
                first.OrdersLeft = 1;
                var recipe = Recipes.GetRecipe(1);
                (ClientRequestsData.instance ?? requestData)?.SetResultRequest(recipe, 0, recipe.ProductAt(2)?.sprite);
                first.MoveToPath(Node(0), 1.8f, ClientBubble);
                first.EnableGameClient();
            }
            tutItt++;
        }
        else
        {
            if (clients.Count > 1) mainClient = clients[1];
            store.SetInt("FirstClient", 1);
            SetAllClientsFalse();
            BrindleSave.SetInt(IntKeys.clientsCount, 3);
            for (var i = 1; i <= 3 && i < clients.Count; i++) FillClientWithData(clients[i], 1);
            TrySetMainClient();
            DrawClients();
        }
        isShopOpen = true;
    }

    /// <summary>For scene controls: when the next opening is still ahead, shows the counter's customer.</summary>
    public void TriggerStart()
    {
        if (NextClientTime <= DateEvents.DeviceNow) return;
        TrySetMainClient();
        DrawClients();
    }

    public void SetClientCount(int NewClientCount) => BrindleSave.SetInt(IntKeys.clientsCount, NewClientCount);

    public void SetAllClientsFalse()
    {
        foreach (var c in clients) if (c != null) c.canAppear = false;
    }

    public int GetEmptyMainSlot() => mainClient == null ? 0 : -1;

    public bool AreAllMainSlotsEmpty() => mainClient == null;

    /// <summary>Makes the critic due at once.</summary>
    public void RestartCritic() => DateEvents.UpdateDatePair(NextCriticKey, DateEvents.CorrectedNow.AddHours(-1));

    // ---- love and the critic ----

    public int GetClientLove(int ClientID) =>
        BrindleSave.GetFixedInt(FixedIntKeys.ClientLove_, FixedIntKeys.Kitchen_, ClientID, Recipes.currentKitchen);

    public void AddClientLove(int ClientID, int Quantity) => SetClientLove(ClientID, GetClientLove(ClientID) + Quantity);

    public void SetClientLove(int ClientID, int Quantity) =>
        BrindleSave.SetFixedInt(FixedIntKeys.ClientLove_, FixedIntKeys.Kitchen_, ClientID, Recipes.currentKitchen, Quantity);

    public int GetClientLoveLevel(int ClientID) =>
        BrindleSave.GetFixedInt(FixedIntKeys.ClientLoveLevel_, FixedIntKeys.Kitchen_, ClientID, Recipes.currentKitchen);

    public void SetClientLoveLevel(int ClientID, int Value) =>
        BrindleSave.SetFixedInt(FixedIntKeys.ClientLoveLevel_, FixedIntKeys.Kitchen_, ClientID, Recipes.currentKitchen, Value);

    /// <summary>Raises a customer's love level by one, up to 4.</summary>
    public void LevelUp(int ClientID)
    {
        var level = GetClientLoveLevel(ClientID);
        if (level > 3)
        {
            Log.Info("Love Level Maxed out");
            return;
        }
        SetClientLoveLevel(ClientID, level + 1);
        S.OnClientLevelUp?.Invoke(ClientID);
    }

    /// <summary>The critic level, 0 to 3: it sets how long lines are.</summary>
    public int GetCriticLevel() => Math.Min(3, CriticValue(FixedIntKeys.ClientStarLevel_));

    public void SetCriticLevel()
    {
        var level = GetCriticLevel();
        if (level > 4) return;
        SetCriticValue(FixedIntKeys.ClientStarLevel_, level + 1);
    }

    public int GetCriticStarValue() => CriticValue(FixedIntKeys.ClientStar_);

    public void AddCriticStarValue(int Quantity) => SetCriticStarValue(GetCriticStarValue() + Quantity);

    public void SetCriticStarValue(int Quantity) => SetCriticValue(FixedIntKeys.ClientStar_, Quantity);

    // Kitchen 0 keeps the critic's plain keys; other kitchens have their own.
    private int CriticValue(FixedIntKeys key) => Recipes.currentKitchen == 0
        ? BrindleSave.GetFixedInt(key, -1)
        : BrindleSave.GetFixedInt(key, FixedIntKeys.Kitchen_, -1, Recipes.currentKitchen);

    private void SetCriticValue(FixedIntKeys key, int value)
    {
        if (Recipes.currentKitchen == 0) BrindleSave.SetFixedInt(key, -1, value);
        else BrindleSave.SetFixedInt(key, FixedIntKeys.Kitchen_, -1, Recipes.currentKitchen, value);
    }

    public bool IsClientShown(int ClientID) => BrindleSave.Store.HasKey("ClientShown_" + ClientID.ToString(CultureInfo.InvariantCulture));

    public void TriggerClientShown(int ClientID) => BrindleSave.Store.SetInt("ClientShown_" + ClientID.ToString(CultureInfo.InvariantCulture), 1);

    /// <summary>A customer's avatar; 14 stands for the critic, whose picture is numbered −1.</summary>
    public static Sprite? GetAvatar(int id) =>
        Runtime.Current.Services.Find<ContentLibrary>() is { } content ? ClientAvatars.Load(content, Recipes.currentKitchen, id) : null;

    // ---- helpers ----

    /// <summary>A customer by id: below 0 the critic, 15 at list position 14, any other id at its own position.</summary>
    public Client? FindClient(int id)
    {
        if (id < 0) return Critic;
        var at = id == 15 ? 14 : id;
        return at < clients.Count ? clients[at] : null;
    }

    private void OpenDoor()
    {
        Opening?.Invoke();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.DoorOpen);
        if (IsActiveAndEnabled) StartRoutine(WaitDoughAppear());
    }

    private IEnumerator WaitDoughAppear()
    {
        yield return new WaitForSeconds(0.5f);
        // A shop that closed again within the half second keeps its table clean.
        if (isShopOpen) Mixes.instance?.Dough?.GameObject.SetActive(true);
    }

    private Transform? Node(int slot) => slot >= 0 && slot < MainClientNode.Length ? MainClientNode[slot] : null;

    private static string ClientName(int id) => Enum.IsDefined(typeof(eClients), id) ? ((eClients)id).ToString() : id.ToString(CultureInfo.InvariantCulture);
}
