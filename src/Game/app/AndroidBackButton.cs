using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The back key on the bakery once no popup is open: the language picker closes first; otherwise the first shown
/// window of the canvas's list closes; with nothing shown it asks whether to leave, and yes leaves.
/// The popup stack reads the key (one press, one thing) and hands it here when it has nothing open.
/// </summary>
public sealed class AndroidBackButton : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public AndroidBackButton? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static AndroidBackButton? instance { get => S.instance; set => S.instance = value; }

    public CanvasManager? canvas;

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>One press of the back key with no popup open.</summary>
    public void Back()
    {
        if (canvas?.languagePicker is { IsOpen: true } picker)
        {
            picker.Close();
            return;
        }
        if (canvas?.CloseTopWindow() == true) return;
        PopupNavigationController.instance?.AskToQuit(ExitApp);
    }

    /// <summary>Leaves the game: the runtime quits cleanly and the save is already written.</summary>
    public void ExitApp()
    {
        Log.Info("Leaving the bakery");
        Runtime.Current.RequestQuit();
    }
}
