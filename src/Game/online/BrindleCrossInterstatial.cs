using System.Collections;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;
using Brindlewood.Engine.Web;

namespace Brindlewood;

/// <summary>
/// The full-screen card of one of the maker's other games, shown once a start, a little after the bakery opens, to a
/// player past the tutorial, when its picture has arrived (or the stored copy of the last one stands in). It closes
/// with its close button or the back key; its button opens the game's page.
/// </summary>
public sealed class BrindleCrossInterstatial : Component
{
    public const string PictureKey = "ImgIntersitial";
    public const string LinkKey = "WebLink";
    /// <summary>The tutorial's own flag for the finished first run (1 once done).</summary>
    public const string IntroTutorialKey = "MAIN_TUTORIAL";
    /// <summary>A stored copy larger than this is not read back.</summary>
    public const int MaxStoredChars = 3 * 1024 * 1024;

    public Image? background;
    public GoToWeb? webPageBtn;
    public string gameName = "";
    public GameObject? uiGO;
    public Button? closeButton;
    public Button? openButton;
    public bool hasBeenLoaded;
    public bool cancelLoad;
    public bool usingMemory;
    public string tutorialFinishedKey = "";
    public float loadingTimeLogo = 2.1f;
    /// <summary>How long the card waits for a list that has not come yet, after its first two seconds.</summary>
    public const float ListWaitSeconds = 30f;

    private BrindleGame? _game;

    protected override bool WantsTicks => false;

    public BrindleGame? game
    {
        get => _game;
        set
        {
            _game = value;
            Refresh();
        }
    }

    public bool IsShowing => uiGO?.ActiveSelf ?? false;

    protected override void Awake()
    {
        closeButton?.OnClick.AddListener(Close);
        openButton?.OnClick.AddListener(ClickPromo);
    }

    protected override void Start() => StartRoutine(Run());

    public void Close()
    {
        cancelLoad = true;
        uiGO?.SetActive(false);
    }

    private IEnumerator Run()
    {
        if (string.IsNullOrEmpty(gameName) || string.IsNullOrEmpty(tutorialFinishedKey))
            Log.Error("BrindleCrossInterstatial: the game name or the tutorial key is not set");
        yield return new WaitForSeconds(2f);
        // A list still on its way is waited for a while (a first start has no stored one).
        for (var waited = 0f; CrossPromotionState.games == null && waited < ListWaitSeconds; waited += 0.2f)
            yield return new WaitForSeconds(0.2f);
        if (CrossPromotionState.games is { } games)
        {
            var chosen = CrossPromoDraw.Interstitial(games, gameName, CrossPromoDraw.Cosmetic);
            if (chosen == null) yield break;
            game = chosen;
        }
        else yield break;
        Log.Info("BEFORE TUTORIAL CHECK");
        if (BrindleSave.Store.GetInt(tutorialFinishedKey) == 0) yield break;
        Log.Info("INSIDE TUTORIAL CHECK");
        yield return new WaitForSeconds(loadingTimeLogo);
        for (var tries = 0; ; tries++)
        {
            if (hasBeenLoaded || tries >= 21 || cancelLoad)
            {
                Log.Info("CANCEL LOAD::" + (cancelLoad ? "True" : "False"));
                if (hasBeenLoaded && !cancelLoad)
                {
                    uiGO?.SetActive(true);
                    Analytics.Event("Cross Promo Show", "Game Name", game?.name ?? "");
                }
                yield break;
            }
            yield return new WaitForSeconds(0.2f);
        }
    }

    private void Refresh()
    {
        if (_game == null) return;
        hasBeenLoaded = false;
        var link = _game.androidLink;
        if (HttpRequestCore.IsWebAddress(link))
        {
            webPageBtn?.SetWebLink(link);
            BrindleSave.Store.SetString(LinkKey, link);
        }
        WebPictures.Show(background, _game.intersitial, Loaded, FromMemory);
    }

    private void Loaded(WebPicture picture)
    {
        usingMemory = false;
        hasBeenLoaded = true;
        var base64 = PngEncoder.EncodeBase64(picture.Width, picture.Height, picture.Pixels);
        if (base64.Length <= MaxStoredChars) BrindleSave.Store.SetString(PictureKey, base64);
    }

    /// <summary>The stored copy of the last picture, with the address stored beside it.</summary>
    private void FromMemory()
    {
        Log.Info("No internet conection or couldn't download the image");
        var stored = BrindleSave.Store.GetString(PictureKey);
        if (background == null || stored.Length == 0 || stored.Length > MaxStoredChars) return;
        byte[] bytes;
        try { bytes = Convert.FromBase64String(stored); }
        catch (FormatException) { return; }
        var picture = HttpWebRequests.DecodeStoredPicture(bytes);
        if (picture == null) return;
        WebPictures.Put(background, picture, PictureKey);
        webPageBtn?.SetWebLink(BrindleSave.Store.GetString(LinkKey));
        usingMemory = true;
        hasBeenLoaded = true;
    }

    public void ClickPromo()
    {
        Analytics.Event("Cross Promo Click", "Game Name", game?.name ?? "");
        webPageBtn?.OpenWebPage();
    }

    public void ClickBanner(string value) => Analytics.Event("Cross Promo Click", "Game Name", value);
}
