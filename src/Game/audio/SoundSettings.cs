using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The music, sound and notification switches. The queue calls <see cref="MuteMusic"/> whenever the shop opens
/// or closes so the right track plays; there is no music yet, so for now it only counts the calls.
/// </summary>
public sealed class SoundSettings : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public SoundSettings? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static SoundSettings? instance { get => S.instance; set => S.instance = value; }

    /// <summary>How often the music switch was applied.</summary>
    public int MusicApplied { get; private set; }

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Re-applies the music switch (which then picks the open-shop or closed-shop track).</summary>
    public void MuteMusic() => MusicApplied++;
}
