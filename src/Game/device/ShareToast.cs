using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>A small note at the bottom of the screen for a few seconds: where the shared picture went.</summary>
public sealed class ShareToast : Component
{
    public const float ShowSeconds = 3.5f;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public ShareToast? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static ShareToast? instance { get => S.instance; set => S.instance = value; }

    public GameObject? body;
    public Label? text;
    public Label? path;

    private float _hideAt;

    protected override bool WantsTicks => true;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public bool IsShown => body?.ActiveSelf ?? false;

    public void Show(string message, string? where)
    {
        text?.UpdateText(message);
        if (path != null) path.Text = where == null ? "" : Path.GetFileName(where);
        body?.SetActive(true);
        _hideAt = Time.unscaledTime + ShowSeconds;
    }

    protected override void Update()
    {
        if (body is { ActiveSelf: true } b && Time.unscaledTime > _hideAt) b.SetActive(false);
    }
}
