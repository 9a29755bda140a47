using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The love bar: a fully right visit sends three hearts from the customer into it. The love points are credited
/// at once and in full when the hearts set off (a heart that never lands loses nothing); the hearts only move the
/// bar's picture. When the points reach the limit of the customer's love level, the heart display opens, which
/// leads on to the customer's next keepsake; otherwise the customer may leave.
/// </summary>
public sealed class LoveBar : Component
{
    public const int HeartsPerVisit = 3;
    public const float HeartGap = 0.1f;
    /// <summary>How long the hearts fly before the bar decides, whether or not each one lands.</summary>
    public const float HeartsSettle = 0.45f;
    /// <summary>How long the bar stays up after its last change.</summary>
    public const float ShowSeconds = 3f;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public LoveBar? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static LoveBar? instance { get => S.instance; set => S.instance = value; }

    /// <summary>Love points needed per love level 0 to 4.</summary>
    public static IReadOnlyList<int> LoveLimit => LoveRules.LoveLimit;

    public Image? LoveFiller;
    public Sprite? LoveSprite;
    public Animator? BubbleAnimator;
    public HeartBFD? hearthBFD;
    /// <summary>The bar's picture, shown while it has something to say.</summary>
    public GameObject? Root;
    public int loveMultiplier = 1;

    /// <summary>The customer whose love the bar shows, once one has sent hearts.</summary>
    public Client? LastClient;
    /// <summary>The customer the bar was last filled for.</summary>
    public int ShownClient = int.MinValue;

    private float _target;
    private float _shown;
    private float _hideAt;

    protected override bool WantsTicks => true;

    protected override void Awake()
    {
        instance ??= this;
        loveMultiplier = 1;
    }

    protected override void Start() => loveMultiplier = 1;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows the bar with the main customer's love.</summary>
    public void Enable()
    {
        Root?.SetActive(true);
        _hideAt = Time.time + ShowSeconds;
        if (ClientsManager.instance?.mainClient is { } main) UpdateLoveBar(main.id);
    }

    /// <summary>The fill for customer <paramref name="id"/>, at once.</summary>
    public void InitializaeLoveBar(int id)
    {
        ShownClient = id;
        _target = Fill(id);
        _shown = _target;
        Draw();
    }

    /// <summary>The fill for customer <paramref name="id"/>, once the bar has shown someone's hearts.</summary>
    public void UpdateLoveBar(int id)
    {
        if (LastClient == null) return;
        ShownClient = id;
        _target = Fill(id);
    }

    /// <summary>Hearts from the customer to the bar; a present may drop at the customer too.</summary>
    public void SpawnLoveExperience(Client client)
    {
        LastClient = client;
        Log.Info("Spawn Love Experience");
        InitializaeLoveBar(client.id);
        Root?.SetActive(true);
        _hideAt = Time.time + ShowSeconds + HeartsSettle;
        BoardGiftsSpawner.instance?.SpawnAtClient(client.Transform.Position, 1, client.id, ClientsGifts.GetNextGift(client.id));
        var id = client.id;
        // Credited now, in full: the hearts below are only the picture of it.
        AddLove(HeartsPerVisit, id, animate: false);
        if (ParticleManager.instance is { } particles)
            particles.SpawnBunch(HeartsPerVisit, client.Transform.Position, LoveSprite, ParticleManager.eParticleTarget.love, HeartGap,
                () => HeartLanded(id), () => HeartLanded(id), null);
        if (IsActiveAndEnabled) StartRoutine(Settle(id));
        else CheckLevelUp(0, id);
    }

    /// <summary>The same for the queue's main customer.</summary>
    public void SpawnLoveExperienceAtWill()
    {
        Log.Info("Spawn Love Experience At Will");
        if (ClientsManager.instance?.mainClient is { } main && !main.isCritic) SpawnLoveExperience(main);
    }

    public void AddLove(int Quantity, int ClientID) => AddLove(Quantity, ClientID, animate: true);

    private void AddLove(int Quantity, int ClientID, bool animate)
    {
        Log.Info("Love Multiplier: " + loveMultiplier.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Log.Info("Quantity: " + Quantity.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ClientsManager.instance?.AddClientLove(ClientID, Quantity * loveMultiplier);
        if (animate)
        {
            BubbleAnimator?.SetTrigger("Exp");
            UpdateLoveBar(ClientID);
        }
    }

    private void HeartLanded(int id)
    {
        BubbleAnimator?.SetTrigger("Exp");
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.HeartParticle);
        // Each heart moves the picture a third of the way toward the credited fill.
        var step = Math.Max(0f, Fill(id) - _shown);
        _shown = Math.Min(1f, _shown + step / 2f + 0.02f);
        Draw();
    }

    private IEnumerator Settle(int id)
    {
        yield return new WaitForSeconds(HeartsSettle);
        CheckLevelUp(0, id);
    }

    /// <summary>Opens the heart display when the points reach the level's limit; otherwise lets the customer go.</summary>
    public void CheckLevelUp(int Quantity, int ClientID)
    {
        var queue = ClientsManager.instance;
        if (queue == null)
        {
            ClientsManager.TryingSpawningLove = false;
            return;
        }
        _target = Fill(ClientID);
        if (LoveRules.LoveFull(queue.GetClientLove(ClientID), queue.GetClientLoveLevel(ClientID)))
        {
            TrinketBFD.LastClient = ClientID;
            LoveLevelUp(ClientID);
            queue.SetClientLove(ClientID, 0);
        }
        else ClientsManager.TryingSpawningLove = false;
    }

    /// <summary>Opens the heart display.</summary>
    public void LoveLevelUp(int ClientID)
    {
        if (hearthBFD != null) hearthBFD.TriggerBFD(ClientID);
        else ClientsManager.TryingSpawningLove = false;
    }

    private static float Fill(int id) => ClientsManager.instance is { } q ? LoveRules.LoveFill(q.GetClientLove(id), q.GetClientLoveLevel(id)) : 0f;

    protected override void Update()
    {
        if (_shown < _target) _shown = Math.Min(_target, _shown + Time.deltaTime * 0.8f);
        else if (_shown > _target) _shown = _target;
        Draw();
        if (Root is { ActiveSelf: true } root && Time.time > _hideAt && !(hearthBFD?.IsOpen ?? false)) root.SetActive(false);
    }

    private void Draw()
    {
        if (LoveFiller != null) LoveFiller.FillAmount = _shown;
    }

    /// <summary>What the bar shows now (0 … 1).</summary>
    public float ShownFill => _shown;
}
