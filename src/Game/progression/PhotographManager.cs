/*
 * Keeps a page number in CurrentPage and redraws the whole album from it. Opening and page turning
 * both end in UpdateAvatar, which picks one of three layouts: group picture, critic with stars, or
 * customer with trinkets. Code that wants a certain page sets CurrentPage before calling Open,
 * since Open draws whatever page is set. The memento window holds its own selected customer, so
 * each page change has to bring the two into step. Recipes.currentKitchen decides which group
 * picture shows, and the save store remembers which stars were already revealed.
 */
using System.Globalization;
using Brindlewood.Engine;
using Brindlewood.Engine.Animation;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The photo album, per kitchen: the group picture of the kitchen's friends (page −1), then a page per customer
/// (0 to 15, the critic on 14) with its badge, its three trinkets (the critic's stars instead) and its memento.
/// The arrows turn the pages round; a tap on a trinket tells its story.
/// </summary>
public sealed class PhotographManager : KeepsakeWindow
{
    /// <summary>
    /// Prefix of a save key, completed by the star's index, as in "STARUNLOCKED_0". Only the key's
    /// presence is read, not its value.
    /// </summary>
    public const string StarUnlockedKey = "STARUNLOCKED_";
    /// <summary>
    /// One past the last customer page: After(15) gives -1 and Before(-1) gives 15, so the arrows
    /// go round 17 pages, the group picture included.
    /// </summary>
    public const int MaxPage = 16;

    public int[] KitchenPageLimits = [16, 16];
    public Image? AvatarRenderer;
    public Sprite?[] BunnyAvatars = [];
    /// <summary>
    /// The picture of the last customer page drawn, kept so that UpdateAvatar can hand it to
    /// UnloadGiftSprite when the next one replaces it.
    /// </summary>
    public Sprite? CurrentAvatarPic;
    public Animator?[] Stars = [];
    public GameObject? Picture;
    public MementoWindow? MementoWindow;
    /// <summary>
    /// Setting this draws nothing by itself; the screen follows at the next Open or UpdateAvatar.
    /// Closing leaves it alone, so the album reopens where it was left.
    /// </summary>
    public int CurrentPage = -1;
    public GameObject? starsParent;
    public GameObject? trinketsParent;
    public Image?[] trinketsImages = [];
    public Sprite? missingTrinket;
    public GameObject? extraWood;
    public PhotographKitchenDrawer?[] Pics = [];
    public Label? pageTitle;
    public Button? nextButton;
    public Button? previousButton;
    public Button? closeButton;
    public Button? shareButton;
    public ItemDescriptions? descriptions;
    /// <summary>The "a piece of the memory" banner the present popup shows over the page.</summary>
    public GameObject? pieceBanner;

    /// <summary>The group picture of the current kitchen.</summary>
    public PhotographKitchenDrawer? CurrentKitchenPic => Recipes.currentKitchen >= 0 && Recipes.currentKitchen < Pics.Length ? Pics[Recipes.currentKitchen] : null;

    protected override void Awake()
    {
        nextButton?.OnClick.AddListener(NextPage);
        previousButton?.OnClick.AddListener(PreviousPage);
        closeButton?.OnClick.AddListener(Close);
        shareButton?.OnClick.AddListener(SharePhotograph);
    }

    public override void Open()
    {
        base.Open();
        for (var k = 0; k < Pics.Length; k++) Pics[k]?.GameObject.SetActive(k == Recipes.currentKitchen);
        if (CurrentPage > ClientsGifts.RegularClients.Count)
        {
            CurrentPage = -1;
            if (MementoWindow != null) MementoWindow.SelectedClient = -1;
        }
        UpdateAvatar();
        ChannelSdk.Current.ShowBanner("0");
        KeepsakeHooks.RaiseAlbumOpened();
    }

    protected override void OnClosed() => Disable();

    /// <summary>Lets the served customer leave and takes the banner away.</summary>
    public void Disable()
    {
        ClientsManager.TryingSpawningLove = false;
        pieceBanner?.SetActive(false);
        descriptions?.GameObject.SetActive(false);
        ChannelSdk.Current.HideBanner();
    }

    /// <summary>The page after <paramref name="page"/>: past the last customer comes the group picture.</summary>
    public static int After(int page) => page + 1 >= MaxPage ? -1 : page + 1;

    /// <summary>The page before <paramref name="page"/>: before the group picture comes the last customer.</summary>
    public static int Before(int page) => page - 1 < -1 ? MaxPage - 1 : page - 1;

    public void NextPage() => Turn(After(CurrentPage));

    public void PreviousPage() => Turn(Before(CurrentPage));

    private void Turn(int page)
    {
        CurrentPage = page;
        // SetPage is skipped for the group picture, so the memento's customer is cleared here
        // instead.
        if (MementoWindow != null && page < 0) MementoWindow.SelectedClient = -1;
        pieceBanner?.SetActive(false);
        descriptions?.GameObject.SetActive(false);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.PageTurn);
        // Goes before UpdateAvatar, whose DrawPuzzle call reads the memento's selected customer
        // and would otherwise draw the previous page's pieces first.
        if (page >= 0) MementoWindow?.SetPage(page);
        UpdateAvatar();
    }

    public void UpdateAvatar()
    {
        var p = CurrentPage;
        var queue = ClientsManager.instance;
        if (p < 0)
        {
            var k = Recipes.currentKitchen;
            if (AvatarRenderer != null)
            {
                AvatarRenderer.Sprite = k >= 0 && k < BunnyAvatars.Length ? BunnyAvatars[k] : null;
                // A customer page may have left the dark tint on this shared image.
                AvatarRenderer.Color = Color.White;
            }
            Picture?.SetActive(true);
            MementoWindow?.GameObject.SetActive(false);
            extraWood?.SetActive(false);
            starsParent?.SetActive(false);
            trinketsParent?.SetActive(false);
            pageTitle?.Transform.Parent?.GameObject.SetActive(true);
            pageTitle?.UpdateText(LanguageWizard.GetExtraText(Brindlewood.TextTables.Extra.rowIds.Album_GroupPhoto));
            UpdatePictureData();
            return;
        }
        Picture?.SetActive(false);
        extraWood?.SetActive(true);
        // DrawPuzzle also switches the memento window back on after the group picture hid it.
        MementoWindow?.DrawPuzzle();
        ClientsGifts.UnloadGiftSprite(CurrentAvatarPic);
        CurrentAvatarPic = ClientsManager.GetAvatar(p);
        // The critic is never darkened. Without a ClientsManager everyone else is drawn as a dark
        // silhouette.
        var shown = p == ClientsGifts.CriticId || (queue?.IsClientShown(p) ?? false);
        if (AvatarRenderer != null)
        {
            AvatarRenderer.Sprite = CurrentAvatarPic;
            AvatarRenderer.Color = shown ? Color.White : Color.FromHex("#3A2A24");
        }
        if (p == ClientsGifts.CriticId)
        {
            starsParent?.SetActive(true);
            trinketsParent?.SetActive(false);
            pageTitle?.Transform.Parent?.GameObject.SetActive(true);
            pageTitle?.UpdateText(LanguageWizard.GetExtraText(Brindlewood.TextTables.Extra.rowIds.Album_Critic));
            var level = queue?.GetCriticLevel() ?? 0;
            var store = BrindleSave.Store;
            for (var s = 0; s < Stars.Length; s++)
            {
                if (Stars[s] is not { } star) continue;
                // Level 2 shows stars 0 and 1; with no ClientsManager the level counts as 0 and
                // none show.
                var earned = s < level;
                star.GameObject.SetActive(earned);
                if (!earned) continue;
                var key = StarUnlockedKey + s.ToString(CultureInfo.InvariantCulture);
                if (store.HasKey(key)) star.Play("Earned");
                else
                {
                    // Stored as the reveal is triggered, so the next redraw plays "Earned" instead
                    // of revealing the star again.
                    store.SetInt(key, 1);
                    star.SetTrigger("Star");
                }
            }
        }
        else
        {
            starsParent?.SetActive(false);
            trinketsParent?.SetActive(true);
            pageTitle?.UpdateText("");
            // Customer pages hide the title's whole parent, which is why the other two layouts
            // switch it on again.
            pageTitle?.Transform.Parent?.GameObject.SetActive(false);
            for (var g = 0; g < trinketsImages.Length; g++)
                if (trinketsImages[g] is { } image)
                    image.Sprite = ClientsGifts.IsTrinketUnlocked(p, g) ? ClientsGifts.GetGiftSprite(p, g) : missingTrinket;
        }
        // Needed when Open was called with a new CurrentPage: only here does the memento learn its
        // customer, load the picture and redraw the pieces.
        MementoWindow?.SetPage(p);
    }

    public void UpdatePictureData() => CurrentKitchenPic?.UpdatePictureData();

    public void LoadTrinkets() => UpdateAvatar();

    /// <summary>Shows the album and the hop-in of a customer whose photograph was just earned.</summary>
    public void EnableUnlockedClient(int clientID)
    {
        // The page is set first so that Open draws the group picture. The hop-in comes last,
        // because that drawing may hide the customer or choose the resting animation.
        CurrentPage = -1;
        Open();
        CurrentKitchenPic?.EnableUnlockedClient(clientID);
    }

    public void SharePhotograph() => ShareManager.instance?.TakeRectTransformScreenshootPicture(null);
}
