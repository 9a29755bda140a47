using System.Collections;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The love bar, as far as customers need it so far: a fully right visit fills it for that customer and sends
/// three hearts, each a love point for it; when the hearts are in, the customer may leave. The bar's picture,
/// its limits and the heart display come with the bars themselves.
/// </summary>
public sealed class LoveBar : Component
{
    public const int HeartsPerVisit = 3;
    public const float HeartGap = 0.1f;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public LoveBar? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static LoveBar? instance { get => S.instance; set => S.instance = value; }

    /// <summary>The customer whose love the bar shows, once one has sent hearts.</summary>
    public Client? LastClient;
    /// <summary>The customer the bar was last filled for.</summary>
    public int ShownClient = int.MinValue;

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void InitializaeLoveBar(int id) => ShownClient = id;

    /// <summary>Hearts from the customer to the bar.</summary>
    public void SpawnLoveExperience(Client client)
    {
        LastClient = client;
        ShownClient = client.id;
        Log.Info("Spawn Love Experience");
        if (IsActiveAndEnabled) StartRoutine(Hearts(client.id));
        else ClientsManager.TryingSpawningLove = false;
    }

    private IEnumerator Hearts(int id)
    {
        for (var i = 0; i < HeartsPerVisit; i++)
        {
            yield return new WaitForSeconds(HeartGap);
            ClientsManager.instance?.AddClientLove(id, 1);
        }
        // The hearts are in: the customer may go.
        ClientsManager.TryingSpawningLove = false;
    }
}
