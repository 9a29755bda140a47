using Brindlewood.Engine;
using Brindlewood.Engine.Tweening;

namespace Brindlewood;

/// <summary>
/// A window of the keepsakes (the new-trinket card, the gift log, the album, a trinket's story): shown over the
/// bakery on its own screen layer, popping in with a small overshoot. The back key closes the one opened last.
/// </summary>
public abstract class KeepsakeWindow : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public readonly List<KeepsakeWindow> open = new();
    }

    private static Shared S => GameState.Of<Shared>();

    /// <summary>The panel that pops in (the window's root when none is set).</summary>
    public Brindlewood.Engine.Transform? Body;
    private float _pop = 1f;

    protected override bool WantsTicks => true;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>Whether any keepsake window is open now.</summary>
    public static bool AnyOpen
    {
        get
        {
            foreach (var w in S.open)
                if (w != null && w.GameObject.ActiveInHierarchy) return true;
            return false;
        }
    }

    public virtual void Open()
    {
        GameObject.SetActive(true);
        S.open.Remove(this);
        S.open.Add(this);
        _pop = 0f;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
    }

    /// <summary>Hides the window; <see cref="OnClosed"/> says what closing means for it.</summary>
    public void Close()
    {
        if (!GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        S.open.Remove(this);
        OnClosed();
    }

    protected virtual void OnClosed() { }

    protected override void OnDestroy() => S.open.Remove(this);

    /// <summary>Closes the keepsake window opened last (the back key); false when none is open.</summary>
    public static bool CloseTop()
    {
        for (var i = S.open.Count - 1; i >= 0; i--)
        {
            var w = S.open[i];
            if (w == null || !w.GameObject.ActiveSelf) { S.open.RemoveAt(i); continue; }
            w.Back();
            return true;
        }
        return false;
    }

    /// <summary>What the back key does: close, unless the window says otherwise.</summary>
    public virtual void Back() => Close();

    protected override void Update()
    {
        if (_pop >= 1f) return;
        _pop = Math.Min(1f, _pop + Time.unscaledDeltaTime / 0.3f);
        var s = _pop < 0.7f ? 0.8f + 0.25f * Easing.Evaluate(Ease.OutQuad, _pop / 0.7f) : 1.05f - 0.05f * Easing.Evaluate(Ease.InOutSine, (_pop - 0.7f) / 0.3f);
        (Body ?? Transform).LocalScale = new System.Numerics.Vector2(s, s);
    }
}
