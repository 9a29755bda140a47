/*
 * Runs the wardrobe window and keeps its pages and tab buttons in step through one index, shown.
 * Open and Close go through motion when it is set and otherwise switch the window object directly.
 * ShowKind is the step that changes the page, and Open repeats it with the kept index, so the
 * window comes back on the page last shown.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The wardrobe window: a tab for each kind (hats, clothes, table mats), one kind's page shown at a time.</summary>
public sealed class Wardrobe : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public Wardrobe? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static Wardrobe? instance { get => S.instance; set => S.instance = value; }

    public GameObject? window;
    public IShownWindow? motion;
    public VanityStoreDrawer[] drawers = [];
    public Button[] tabs = [];
    public int shown;

    protected override bool WantsTicks => false;

    /// <summary>
    /// The first wardrobe to wake keeps the name; a later one leaves it alone, and OnDestroy clears
    /// it only for its holder.
    /// </summary>
    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public bool IsOpen => motion?.IsOpen ?? window?.ActiveSelf ?? false;

    /// <summary>The page of the kind shown.</summary>
    public VanityStoreDrawer? Current => shown >= 0 && shown < drawers.Length ? drawers[shown] : null;

    public void Open()
    {
        if (window == null) return;
        // Filled only where still null, so a drawer left without an animator is tried again at the
        // next opening.
        foreach (var d in drawers) d.vanityAnimator ??= VanityCurtain.instance?.animator;
        if (motion != null) motion.Show();
        else window.SetActive(true);
        ShowKind(shown);
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    public void Close()
    {
        if (motion != null) motion.Hide();
        else window?.SetActive(false);
    }

    /// <summary>
    /// An index outside drawers hides every page and makes Current null.
    /// </summary>
    public void ShowKind(int kind)
    {
        shown = kind;
        for (var i = 0; i < drawers.Length; i++) drawers[i].GameObject.SetActive(i == kind);
        for (var i = 0; i < tabs.Length; i++) tabs[i].Transform.LocalScale = i == kind ? new System.Numerics.Vector2(1.08f, 1.08f) : System.Numerics.Vector2.One;
    }
}
