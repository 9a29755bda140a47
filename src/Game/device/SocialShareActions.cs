using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>Holds the last share asked for, so it can be sent again, and swaps the share buttons for their
/// after-share look once a card's picture is taken.</summary>
public sealed class SocialShareActions : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public SocialShareActions? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static SocialShareActions? instance { get => S.instance; set => S.instance = value; }

    public GameObject?[] ShareObjects = [];
    public GameObject?[] DisableShareObjects = [];
    public bool rewarded = true;
    public string caption = "";
    public string message = "";
    public byte[]? picture;

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void TryShareMedia(string caption, string message, byte[] picture)
    {
        Log.Info("TryShareMedia");
        this.caption = caption;
        this.message = message;
        this.picture = picture;
        SocialShareState.ShareMedia(message, picture, null, null);
    }

    public void ShareMedia()
    {
        if (picture != null) SocialShareState.ShareMedia(message, picture, null, null);
    }

    public void BFDScreenCallBack(byte[]? _)
    {
        foreach (var go in DisableShareObjects) go?.SetActive(true);
        foreach (var go in ShareObjects) go?.SetActive(false);
    }
}
