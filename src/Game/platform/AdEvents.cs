using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>The advert events the game sends over <see cref="EventManager"/>; the values are fixed.</summary>
public enum ClientEventType
{
    ReturnGame = 0,
    ShowBanner = 1,
    HideBanner = 2,
    ShowInter = 3,
    ShowVideo = 4,
    ShowBigNative = 5,
    /// <summary>"Taken today": the offer is spent until it comes back.</summary>
    ShowTips = 6,
    HideBigNative = 7,
    /// <summary>No more videos of that kind today.</summary>
    ShowAdNumber = 8,
    /// <summary>No video is ready yet.</summary>
    ShowAdNoLoading = 9,
    /// <summary>Not enough buns served today.</summary>
    ShowNobody = 10,
    /// <summary>The offer is waiting a moment before it comes back.</summary>
    TimeTips = 11,
}

/// <summary>Hears advert events of the types it registered for.</summary>
public interface IClientEventListener
{
    void OnClientEventHandler(ClientEventType type, object?[] parameters);
}

/// <summary>
/// The game's bus for advert events: features ask for notices and adverts by type, and whoever shows them
/// (<see cref="ADManager"/>) listens. One per running game, made on first use. A listener that throws is logged
/// and the others still hear the event; listeners may register or leave while an event is delivered.
/// </summary>
public sealed class EventManager : GlobalObject<EventManager>
{
    private readonly Dictionary<ClientEventType, List<IClientEventListener>> _listeners = new();

    public void RegisterClientEventListener(ClientEventType type, IClientEventListener listener)
    {
        if (!_listeners.TryGetValue(type, out var list)) _listeners[type] = list = new List<IClientEventListener>();
        if (!list.Contains(listener)) list.Add(listener);
    }

    public void UnRegisterClientEventListener(ClientEventType type, IClientEventListener listener)
    {
        if (_listeners.TryGetValue(type, out var list)) list.Remove(listener);
    }

    public int ListenerCount(ClientEventType type) => _listeners.TryGetValue(type, out var list) ? list.Count : 0;

    public void DispatchClientEvent(ClientEventType type, params object?[] parameters)
    {
        if (!_listeners.TryGetValue(type, out var list) || list.Count == 0) return;
        foreach (var listener in list.ToArray())
        {
            try { listener.OnClientEventHandler(type, parameters); }
            catch (Exception e) { Log.Error("An advert event listener failed: " + e); }
        }
    }

    /// <summary>Sends <paramref name="type"/> on the running game's bus.</summary>
    public static void Dispatch(ClientEventType type, params object?[] parameters) => Instance.DispatchClientEvent(type, parameters);
}

/// <summary>
/// What the game's features need from the advertising service, whoever serves it: whether a rewarded video
/// can be offered now (with no service behind it, always: the channel answers every request), the offer wall
/// and its credits. The game's advert manager reports into it and answers its requests.
/// </summary>
public static class AdvertService
{
    private sealed class Shared
    {
        public bool Available = true;
        public Action<bool>? Changed;
        public Action<int>? OfferwallCredited;
        public Action? OfferwallWanted;
    }

    private static Shared S => GameState.Of<Shared>();

    public static bool VideoAvailable => S.Available;

    public static event Action<bool>? Changed { add => S.Changed += value; remove => S.Changed -= value; }

    /// <summary>An offer wall credited coins (the amount as the service reported it: check it before paying).</summary>
    public static event Action<int>? OfferwallCredited { add => S.OfferwallCredited += value; remove => S.OfferwallCredited -= value; }

    /// <summary>Someone asked for the offer wall.</summary>
    public static event Action? OfferwallWanted { add => S.OfferwallWanted += value; remove => S.OfferwallWanted -= value; }

    public static void ReportVideoAvailable(bool available)
    {
        if (S.Available == available) return;
        S.Available = available;
        S.Changed?.Invoke(available);
    }

    public static void ReportOfferwallCredit(int amount) => S.OfferwallCredited?.Invoke(amount);

    public static void ShowOfferwall() => S.OfferwallWanted?.Invoke();
}
