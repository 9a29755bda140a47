namespace Brindlewood;

/// <summary>
/// The game events the lessons and hints wait on that belong to screens of their own: the bell's ringing window,
/// the keepsake window and the photo page. Those screens raise them; the lessons listen.
/// </summary>
public static class TutorialEvents
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public Action? BellWindowClosed;
        public Action? TrinketShown;
        public Action? PhotoShown;
        public Action? CookbookBought;
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>The bell's ringing window was closed (the next customers are on their way).</summary>
    public static event Action? BellWindowClosed { add => S.BellWindowClosed += value; remove => S.BellWindowClosed -= value; }
    /// <summary>A new keepsake was shown to the player.</summary>
    public static event Action? TrinketShown { add => S.TrinketShown += value; remove => S.TrinketShown -= value; }
    /// <summary>A customer's last keepsake completed its photo page.</summary>
    public static event Action? PhotoShown { add => S.PhotoShown += value; remove => S.PhotoShown -= value; }
    /// <summary>The player bought a cookbook.</summary>
    public static event Action? CookbookBought { add => S.CookbookBought += value; remove => S.CookbookBought -= value; }

    public static void RaiseBellWindowClosed() => S.BellWindowClosed?.Invoke();
    public static void RaiseTrinketShown() => S.TrinketShown?.Invoke();
    public static void RaisePhotoShown() => S.PhotoShown?.Invoke();
    public static void RaiseCookbookBought() => S.CookbookBought?.Invoke();
}
