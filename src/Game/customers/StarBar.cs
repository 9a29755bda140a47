using System.Collections;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The critic's star bar, as far as the critic needs it so far: a fully right visit sends three stars, each a
/// star point; when they are in, the critic may leave. The bar's picture, its limits and the star display
/// come with the bars themselves.
/// </summary>
public sealed class StarBar : Component
{
    public const int StarsPerVisit = 3;
    public const float StarGap = 0.1f;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public StarBar? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static StarBar? instance { get => S.instance; set => S.instance = value; }

    public Client? LastClient;

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Stars from the critic to the bar.</summary>
    public void SpawnStarExperience(Client client)
    {
        LastClient = client;
        Log.Info("Spawn Star Experience");
        if (IsActiveAndEnabled) StartRoutine(Stars());
        else ClientsManager.TryingSpawningLove = false;
    }

    private IEnumerator Stars()
    {
        for (var i = 0; i < StarsPerVisit; i++)
        {
            yield return new WaitForSeconds(StarGap);
            ClientsManager.instance?.AddCriticStarValue(1);
        }
        ClientsManager.TryingSpawningLove = false;
    }
}
