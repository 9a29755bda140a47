using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The critic's star bar: a fully right critic visit sends three stars into it, credited at once and in full.
/// A full bar opens the star display, which raises the critic level (longer lines); at the top level the stars
/// still fill the bar but the display stays shut and the critic simply leaves.
/// </summary>
public sealed class StarBar : Component
{
    public const int StarsPerVisit = 3;
    public const float StarGap = 0.1f;
    public const float StarsSettle = 0.45f;
    public const string FirstStarKey = "CRITIC_FIRSTSTAR_TUTORIAL";

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public StarBar? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static StarBar? instance { get => S.instance; set => S.instance = value; }

    public static IReadOnlyList<int> StarLimits => LoveRules.StarLimits;

    public Image? StarFiller;
    public Sprite? StarSprite;
    public Animator? BubbleAnimator;
    public StarBFD? starBFD;
    public GameObject? Root;
    /// <summary>Told when a full bar opened the star display.</summary>
    public Action? OnStarFilled;

    public Client? LastClient;

    private float _target;
    private float _shown;
    private float _hideAt;

    protected override bool WantsTicks => true;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void UpdateStoreBar(int id)
    {
        if (LastClient == null) return;
        _target = Fill();
    }

    /// <summary>Stars from the critic to the bar.</summary>
    public void SpawnStarExperience(Client client)
    {
        LastClient = client;
        _target = _shown = Fill();
        Log.Info("Spawn Star Experience");
        var queue = ClientsManager.instance;
        // Nothing left to earn: the critic's memento is whole and the critic at the top level.
        if (queue == null || (ClientsGifts.MementoWhole(ClientsGifts.CriticId) && queue.GetCriticLevel() >= LoveRules.TopCriticLevel))
        {
            ClientsManager.TryingSpawningLove = false;
            return;
        }
        Root?.SetActive(true);
        _hideAt = Time.time + StarsSettle + LoveBar.ShowSeconds;
        queue.AddCriticStarValue(StarsPerVisit);
        if (ParticleManager.instance is { } particles)
            particles.SpawnBunch(StarsPerVisit, client.Transform.Position, StarSprite, ParticleManager.eParticleTarget.star, StarGap,
                StarLanded, StarLanded, null);
        var at = client.Transform.Position;
        if (IsActiveAndEnabled) StartRoutine(Settle(client.id, at));
        else Finish(client.id, at);
    }

    public void SpawnStarExperienceAtWill()
    {
        Log.Info("Spawn Star Experience At Will");
        if (ClientsManager.instance?.mainClient is { isCritic: true } main) SpawnStarExperience(main);
    }

    public void AddStars(int Quantity, int ClientID)
    {
        ClientsManager.instance?.AddCriticStarValue(Quantity);
        BubbleAnimator?.SetTrigger("Exp");
        UpdateStoreBar(ClientID);
    }

    private void StarLanded()
    {
        BubbleAnimator?.SetTrigger("Exp");
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.HeartParticle);
        _shown = Math.Min(1f, _shown + Math.Max(0f, Fill() - _shown) / 2f + 0.02f);
        Draw();
    }

    private IEnumerator Settle(int id, System.Numerics.Vector2 at)
    {
        yield return new WaitForSeconds(StarsSettle);
        Finish(id, at);
    }

    private void Finish(int id, System.Numerics.Vector2 at)
    {
        CheckLevelUp(0, id);
        BoardGiftsSpawner.instance?.SpawnAtClient(at, 1, ClientsGifts.CriticId, ClientsGifts.GetNextGift(ClientsGifts.CriticId));
    }

    /// <summary>Opens the star display when the bar is full below the top level; otherwise the critic may go.</summary>
    public void CheckLevelUp(int Quantity, int ClientID)
    {
        var queue = ClientsManager.instance;
        if (queue == null) { ClientsManager.TryingSpawningLove = false; return; }
        var c = queue.GetCriticLevel();
        if (!LoveRules.StarFull(queue.GetCriticStarValue(), c))
        {
            _target = Fill();
            ClientsManager.TryingSpawningLove = false;
            return;
        }
        TrinketBFD.LastClient = ClientID;
        StarLevelUp(ClientID);
        queue.SetCriticStarValue(0);
        var store = BrindleSave.Store;
        if (!store.HasKey(FirstStarKey))
        {
            Chat.instance?.TiggerChat((int)eChatContainer.Bottom, LanguageWizard.GetTutorialText("critic_star"), () => Chat.instance?.CloseChat(), null, false, true);
            store.SetInt(FirstStarKey, 1);
        }
    }

    public void StarLevelUp(int ClientID)
    {
        if (starBFD != null) starBFD.TriggerBFD(ClientID);
        else ClientsManager.TryingSpawningLove = false;
        OnStarFilled?.Invoke();
    }

    private static float Fill() => ClientsManager.instance is { } q ? LoveRules.StarFill(q.GetCriticStarValue(), q.GetCriticLevel()) : 0f;

    protected override void Update()
    {
        if (_shown < _target) _shown = Math.Min(_target, _shown + Time.deltaTime * 0.8f);
        else if (_shown > _target) _shown = _target;
        Draw();
        if (Root is { ActiveSelf: true } root && Time.time > _hideAt && !(starBFD?.IsOpen ?? false)) root.SetActive(false);
    }

    private void Draw()
    {
        if (StarFiller != null) StarFiller.FillAmount = _shown;
    }

    public float ShownFill => _shown;
}
