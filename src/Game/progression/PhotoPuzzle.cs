using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// What a collected present does: it opens the album on its customer's page and uncovers a piece of the memento,
/// with a banner over the page. A customer whose memento is whole already just shows the album.
/// </summary>
public sealed class PhotoPuzzle : Component
{
    public const string FirstMemoryKey = "FIRST_MEMORY_TUTORIAL";

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public PhotoPuzzle? instance;
        public int LastClient = -1;
        public Action? OnPhotoCall;
    }

    private static Shared S => GameState.Of<Shared>();

    public static PhotoPuzzle? instance { get => S.instance; set => S.instance = value; }
    public static int LastClient { get => S.LastClient; set => S.LastClient = value; }
    public static event Action? OnPhotoCall { add => S.OnPhotoCall += value; remove => S.OnPhotoCall -= value; }

    public PhotographManager? photoManager;
    public GameObject? BfdNode;

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PuzzleAfterBFDCall(BoardGift gift) => PuzzleAfterBFDCall(gift.ClientId);

    public void PuzzleAfterBFDCall(int c)
    {
        LastClient = c;
        if (photoManager == null) return;
        if (ClientsGifts.MementoWhole(c))
        {
            photoManager.Open();
            S.OnPhotoCall?.Invoke();
            return;
        }
        var first = KeepsakeHooks.CountPieces() == 0;
        photoManager.CurrentPage = c;
        photoManager.Open();
        photoManager.MementoWindow?.UnlockRandomPiece(c);
        BfdNode?.SetActive(true);
        ChannelSdk.Current.ShowInterstitial();
        KeepsakeHooks.RaisePresent(c, first);
        var store = BrindleSave.Store;
        if (TutorialManager.isTutorialOver && !store.HasKey(FirstMemoryKey))
        {
            Chat.instance?.TiggerChat((int)eChatContainer.Bottom, LanguageWizard.GetTutorialText("first_memoir"), () => Chat.instance?.CloseChat(), null, false, true);
            store.SetInt(FirstMemoryKey, 1);
        }
    }
}
