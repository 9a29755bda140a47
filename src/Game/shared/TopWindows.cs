namespace Brindlewood;

/// <summary>
/// Windows shown over the bakery by screens of their own (the cross promotion): the back key asks each in turn to
/// close itself if it is open. A window adds its closer when it starts and takes it away when it goes.
/// </summary>
public sealed class TopWindows
{
    private readonly List<Func<bool>> _closers = [];

    public static TopWindows Current => GameState.Of<TopWindows>();

    public void Add(Func<bool> closeIfOpen) => _closers.Add(closeIfOpen);

    public void Remove(Func<bool> closeIfOpen) => _closers.Remove(closeIfOpen);

    /// <summary>Closes the first open one; false when none was open.</summary>
    public bool CloseTop() => _closers.ToArray().Any(close => close());
}
