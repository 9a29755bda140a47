using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// The game's shareable pictures: the album page, the trinket card, a customer's quote card, the whole screen and
/// the view of a second layout shown only for its picture.
/// </summary>
public sealed class ShareManager : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public ShareManager? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static ShareManager? instance { get => S.instance; set => S.instance = value; }

    public BFDTakeScreenshotAndShare? rectTransform1;
    public BFDTakeScreenshotAndShare? rectTransform2;
    public BFDTakeScreenshotAndShare? rectTransform3;
    public BFDTakeScreenshotAndShare? mainScreenshot;
    public BFDTakeScreenshotAndShare? secondCameraBFD;
    /// <summary>The layout the second view shows while its picture is taken.</summary>
    public GameObject? secondCamera;

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void Start()
    {
        foreach (var card in new[] { rectTransform1, rectTransform2, rectTransform3, mainScreenshot, secondCameraBFD })
            if (card == null) Log.Info("Drag the UI element that contains an BFDTakeScreenshotAndShare Component.");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void TakeRectTransformScreenshootPicture(Action<bool>? done) => Take(rectTransform1, eShareType.Picture, done);

    public void TakeRectTransformScreenshootTrinket(Action<bool>? done) => Take(rectTransform2, eShareType.Trinket, done);

    public void TakeRectTransformScreenshootQuote(Action<bool>? done) => Take(rectTransform3, eShareType.Picture, done);

    public void TakeFullScreenshoot(Action<bool>? done = null)
    {
        if (mainScreenshot == null) { done?.Invoke(false); return; }
        mainScreenshot.TakeScreenshot(done);
    }

    public void TakeSecondCameraScreenshoot(Action<bool>? done = null)
    {
        if (secondCameraBFD == null) { done?.Invoke(false); return; }
        secondCamera?.SetActive(true);
        secondCameraBFD.TakeRectScreenshot(secondCameraBFD.share, ok =>
        {
            secondCamera?.SetActive(false);
            done?.Invoke(ok);
        });
    }

    private static void Take(BFDTakeScreenshotAndShare? card, eShareType type, Action<bool>? done)
    {
        if (card == null) { done?.Invoke(false); return; }
        card.TakeRectScreenshot(type, done);
    }
}
