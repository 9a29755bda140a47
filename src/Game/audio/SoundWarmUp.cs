namespace Brindlewood;

/// <summary>
/// Makes every synthesised sound of the game on worker threads while the splash shows: the event sounds, the
/// customers' voices and the two music loops. The splash lets the bakery in only once they are made, so no
/// sound is ever rendered inside a frame. Sounds are kept for the process; a second start returns the same work.
/// </summary>
public static class SoundWarmUp
{
    private static readonly Lazy<Task> Work = new(() => Task.Run(() =>
        Parallel.Invoke(
            () => _ = BakeryMusic.OpenLoop,
            () => _ = BakeryMusic.ClosedLoop,
            () =>
            {
                foreach (var type in GameSounds.Types) _ = GameSounds.For(type);
            },
            () =>
            {
                foreach (var id in CustomerVoices.Voices.Keys)
                {
                    _ = CustomerVoices.For(id, happy: true);
                    _ = CustomerVoices.For(id, happy: false);
                }
            })));

    public static Task Start() => Work.Value;

    /// <summary>True once every sound is made.</summary>
    public static bool IsDone => Work.IsValueCreated && Work.Value.IsCompleted;
}
