using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Storage;

namespace Brindlewood.Game.Tests.Harness;

/// <summary>
/// How a <see cref="TestGame"/> is booted. The defaults are the bakery as a player past the intro meets it: the whole game,
/// its real save file in a temporary data folder, seed 1234, a device clock that moves only when the test says,
/// the test channel SDK and a window half the reference size. Change what a test needs with <c>with</c>.
/// </summary>
public sealed record TestGameOptions
{
    /// <summary>The whole game, started as a player starts it.</summary>
    public static TestGameOptions Bakery { get; } = new();

    /// <summary>The whole game talking to the desktop's channel SDK (sponsored breaks, advert placeholders), its save in memory.</summary>
    public static TestGameOptions Desktop { get; } = new() { Channel = ChannelSdkKind.Desktop, Store = TestStore.Memory };

    /// <summary>A player's very first game: a fresh save, so the bakery starts with the guided intro.</summary>
    public static TestGameOptions FirstRun { get; } = new() { Tutorial = null };

    /// <summary>The rules alone: a bare runtime with the store, the clocks and the random sources bound, no scene.</summary>
    public static TestGameOptions Rules { get; } = new() { Scene = TestScene.None, Store = TestStore.Memory, Clock = TestClock.MarchAfternoon };

    /// <summary>A scene of the test's own (a bare stage, a built one) on a save in memory.</summary>
    public static TestGameOptions OnStage(TestScene scene) => new() { Scene = scene, Store = TestStore.Memory };

    public TestScene Scene { get; init; } = TestScene.Game;
    public TestStore Store { get; init; } = TestStore.TempFolder;
    /// <summary>The seed of both random sources, given as <c>--seed</c>.</summary>
    public int Seed { get; init; } = 1234;
    /// <summary>The device clock the test moves; null runs on the machine's own clock.</summary>
    public TestClock? Clock { get; init; } = TestClock.JuneMorning;
    public ChannelSdkKind Channel { get; init; } = ChannelSdkKind.Test;
    /// <summary>The desktop SDK's labelled advert placeholders, switched on in the save before the first frame.</summary>
    public bool AdPlaceholders { get; init; }
    /// <summary>The window in pixels, given as <c>--windowed</c>.</summary>
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    /// <summary>The device's language (a platform language code); English unless a test says otherwise.</summary>
    public int DeviceLanguage { get; init; } = Languages.English;
    /// <summary>
    /// How far the guided first run is, written into the save before the first frame of the first boot: by default
    /// every lesson is done, so a test about something else meets the bakery as a returning player does. Null leaves
    /// the save as it is: a fresh save then starts with the intro (<see cref="FirstRun"/>). A save the test brings
    /// (<see cref="TestStore.Holding"/>, <see cref="TestStore.InFolder"/>) is always played as it is.
    /// </summary>
    public TutorialStage? Tutorial { get; init; } = TutorialStage.Over;
    /// <summary>
    /// Whether the day's reward is still to be paid when the game starts. Off, the player had it already today
    /// (its window does not stand over the bakery); the daily reward's own tests switch it on.
    /// </summary>
    public bool DailyRewardDue { get; init; }
    /// <summary>Services of the test's own (web requests, notifications), bound before the game binds the rest.</summary>
    public Action<Runtime>? Bind { get; init; }
    /// <summary>More of the command line, after the harness's own options.</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];

    public TestGameOptions InWindow(int width, int height) => this with { Width = width, Height = height };
}

/// <summary>Which channel SDK the game talks to.</summary>
public enum ChannelSdkKind
{
    /// <summary>A <see cref="TestChannelSdk"/>, bound before boot: the test decides how videos end.</summary>
    Test,
    /// <summary>Whatever the game binds itself: the desktop's stand-in (none at all on a bare runtime).</summary>
    Desktop,
}

/// <summary>Where the save lives. A store in memory is kept across restarts, like a file would be.</summary>
public sealed record TestStore
{
    private TestStore(bool onDisk, string? folder, IKeyStore? given)
    {
        OnDisk = onDisk;
        Folder = folder;
        Given = given;
    }

    /// <summary>A fresh store in memory.</summary>
    public static TestStore Memory { get; } = new(false, null, null);

    /// <summary>The real save file in a temporary data folder, deleted with the game.</summary>
    public static TestStore TempFolder { get; } = new(true, null, null);

    /// <summary>The real save file in <paramref name="folder"/>, which is left where it is.</summary>
    public static TestStore InFolder(string folder) => new(true, folder, null);

    /// <summary>A store the test filled beforehand, used as it is.</summary>
    public static TestStore Holding(IKeyStore store) => new(false, null, store);

    public bool OnDisk { get; }
    public string? Folder { get; }
    public IKeyStore? Given { get; }
}

/// <summary>Where a manual device clock starts (UTC) and how far the device's time zone is from UTC.</summary>
public sealed record TestClock(DateTime StartUtc, TimeSpan LocalOffset)
{
    /// <summary>A June morning, two hours ahead of UTC.</summary>
    public static TestClock JuneMorning { get; } = new(new DateTime(2024, 6, 3, 8, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));

    /// <summary>A March afternoon with a quarter second past the full second, one hour ahead of UTC.</summary>
    public static TestClock MarchAfternoon { get; } = new(new DateTime(2024, 3, 5, 13, 7, 9, 250, DateTimeKind.Utc), TimeSpan.FromHours(1));
}

/// <summary>What the game opens once its services are bound.</summary>
public abstract record TestScene
{
    private TestScene()
    {
    }

    /// <summary>The game itself: the splash, then the bakery.</summary>
    public static TestScene Game { get; } = new WholeGame();

    /// <summary>No scene and no host: the rules run on a bare runtime.</summary>
    public static TestScene None { get; } = new Bare();

    /// <summary>A camera over an empty stage and the game's art (from <paramref name="artRoot"/>, else the repository's),
    /// for building things with the game's own builders and taking their picture.</summary>
    public static TestScene Stage(float viewHeight = 1920f, Vector2? cameraCentre = null, string? artRoot = null) =>
        new EmptyStage(viewHeight, cameraCentre ?? new Vector2(viewHeight * 9f / 32f, viewHeight / 2f), artRoot);

    /// <summary>A scene the test builds itself, loaded and stepped once so that its components have started.</summary>
    public static TestScene Custom(string name, Action<Scene> build) => new Built(name, build);

    internal sealed record WholeGame : TestScene;

    internal sealed record Bare : TestScene;

    internal sealed record EmptyStage(float ViewHeight, Vector2 CameraCentre, string? ArtRoot) : TestScene
    {
        public const string Name = "Stage";
    }

    internal sealed record Built(string Name, Action<Scene> Build) : TestScene;
}
