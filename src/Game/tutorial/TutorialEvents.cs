using Brindlewood.Engine;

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
        public Func<GameObject?>? BellTarget;
        public Func<GameObject?>? ShelfTarget;
        public int HintsAbove;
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

    /// <summary>The bell the bell lesson points at; the bell's screen sets it (until then the lesson waits).</summary>
    public static Func<GameObject?>? BellTarget { get => S.BellTarget; set => S.BellTarget = value; }
    /// <summary>What opens the cookbook shelf; the shelf sets it (until then the cookbook lesson only talks).</summary>
    public static Func<GameObject?>? ShelfTarget { get => S.ShelfTarget; set => S.ShelfTarget = value; }

    /// <summary>The canvas order of the windows a hint speaks about (the keepsake card, the album), which the hints
    /// must stand in front of; the keepsake screens' wiring sets it (0: the chat's own place is enough).</summary>
    public static int HintsAbove { get => S.HintsAbove; set => S.HintsAbove = value; }

    public static void RaiseBellWindowClosed() => S.BellWindowClosed?.Invoke();
    public static void RaiseTrinketShown() => S.TrinketShown?.Invoke();
    public static void RaisePhotoShown() => S.PhotoShown?.Invoke();
    public static void RaiseCookbookBought() => S.CookbookBought?.Invoke();
}
