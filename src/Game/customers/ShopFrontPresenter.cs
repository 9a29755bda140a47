using Brindlewood.Engine;
using Brindlewood.Engine.Animation;

namespace Brindlewood;

/// <summary>
/// The shop front as the street sees it: the door swings open on a line and shuts when the shop closes, the lamp
/// over it glows while the shop is open, and the neighbours waiting behind it bob while a line is on and go home
/// once its last customer is called in. It follows the queue's moments (<see cref="ClientsManager.Opening"/>,
/// <see cref="ClientsManager.Closing"/>, <see cref="ClientsManager.LastInLine"/>) and acts on them at once, in the
/// same step.
/// </summary>
public sealed class ShopFrontPresenter : Component
{
    /// <summary>The queue whose moments the front shows.</summary>
    public ClientsManager? Queue;

    /// <summary>The door lamp's glow of the kitchen dressed now.</summary>
    public GameObject? DoorLight => KitchenBackground.CurrentBackground?.DoorLight;

    /// <summary>The crowd behind the door of the kitchen dressed now: triggers "Idle" and "Exit".</summary>
    public Animator? Crowd => KitchenBackground.CurrentBackground?.Crowd;

    private ClientsManager? _listening;

    /// <summary>The front door of the kitchen dressed now: triggers "Open" and "Close".</summary>
    public static Animator? Door => KitchenBackground.CurrentBackground?.Doors;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        _listening = Queue;
        if (_listening == null) return;
        _listening.Opening += Opened;
        _listening.Closing += Closed;
        _listening.LastInLine += CrowdLeaves;
    }

    protected override void OnDestroy()
    {
        if (_listening == null) return;
        _listening.Opening -= Opened;
        _listening.Closing -= Closed;
        _listening.LastInLine -= CrowdLeaves;
        _listening = null;
    }

    private void Opened()
    {
        DoorTrigger("Open", "Close");
        Crowd?.SetTrigger("Idle");
        ShowLight(true);
    }

    private void Closed()
    {
        DoorTrigger("Close", "Open");
        ShowLight(false);
    }

    private void CrowdLeaves() => Crowd?.SetTrigger("Exit");

    /// <summary>Closing and opening in one frame (a start-up that finds the opening time passed) must end open:
    /// the later order wins over one the door has not acted on yet.</summary>
    private static void DoorTrigger(string trigger, string cancels)
    {
        var door = Door;
        if (door == null) return;
        door.ResetTrigger(cancels);
        door.SetTrigger(trigger);
    }

    private void ShowLight(bool show)
    {
        var light = DoorLight;
        if (light == null) return;
        if (light.GetComponent<SoftToggle>() is { } fade)
        {
            if (show) fade.Show();
            else fade.Hide();
        }
        else light.SetActive(show);
    }
}
