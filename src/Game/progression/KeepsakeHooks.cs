namespace Brindlewood;

/// <summary>
/// Moments of the keepsakes that other parts of the game (the tutorial's hints) may listen to. Listeners add
/// themselves when they start and remove themselves when they go.
/// </summary>
public static class KeepsakeHooks
{
    public delegate void TrinketEvent(int ClientID, int TrinketID, bool firstInKitchen);
    public delegate void ClientEvent(int ClientID, bool firstInKitchen);

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public TrinketEvent? TrinketReceived;
        public ClientEvent? PhotoReceived;
        public ClientEvent? PresentCollected;
        public Action? AlbumOpened;
        public Action? GiftLogOpened;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>A trinket was handed over; <c>firstInKitchen</c> when it is the kitchen's very first.</summary>
    public static event TrinketEvent? TrinketReceived { add => S.TrinketReceived += value; remove => S.TrinketReceived -= value; }
    /// <summary>A customer's photograph was earned; <c>firstInKitchen</c> when it is the kitchen's first.</summary>
    public static event ClientEvent? PhotoReceived { add => S.PhotoReceived += value; remove => S.PhotoReceived -= value; }
    /// <summary>A present on the counter was collected; <c>firstInKitchen</c> when it uncovered the kitchen's first piece.</summary>
    public static event ClientEvent? PresentCollected { add => S.PresentCollected += value; remove => S.PresentCollected -= value; }
    public static event Action? AlbumOpened { add => S.AlbumOpened += value; remove => S.AlbumOpened -= value; }
    public static event Action? GiftLogOpened { add => S.GiftLogOpened += value; remove => S.GiftLogOpened -= value; }

    internal static void RaiseTrinket(int c, int t, bool first) => S.TrinketReceived?.Invoke(c, t, first);
    internal static void RaisePhoto(int c, bool first) => S.PhotoReceived?.Invoke(c, first);
    internal static void RaisePresent(int c, bool first) => S.PresentCollected?.Invoke(c, first);
    internal static void RaiseAlbumOpened() => S.AlbumOpened?.Invoke();
    internal static void RaiseGiftLogOpened() => S.GiftLogOpened?.Invoke();

    /// <summary>How many of keepsake <paramref name="trinket"/> the kitchen's customers have given so far.</summary>
    internal static int CountGiven(int trinket)
    {
        var n = 0;
        foreach (var c in ClientsGifts.RegularClients) if (ClientsGifts.IsTrinketUnlocked(c, trinket)) n++;
        return n;
    }

    internal static int CountTrinkets()
    {
        var n = 0;
        for (var t = 0; t < ClientsGifts.LimitPerClient; t++) n += CountGiven(t);
        return n;
    }

    internal static int CountPieces()
    {
        var n = 0;
        foreach (var c in ClientsGifts.RegularClients)
            for (var g = 0; g < ClientsGifts.PiecesPerMemento; g++) if (ClientsGifts.IsGiftUnlocked(c, g)) n++;
        for (var g = 0; g < ClientsGifts.PiecesPerMemento; g++) if (ClientsGifts.IsGiftUnlocked(ClientsGifts.CriticId, g)) n++;
        return n;
    }
}
