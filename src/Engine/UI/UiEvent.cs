namespace Brindlewood.Engine.UI;

/// <summary>A widget's notice (a button's tap) that scene code and content bindings listen to.</summary>
public sealed class UiEvent
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;
    public void RemoveListener(Action listener) => _listeners -= listener;
    public void RemoveAllListeners() => _listeners = null;
    public bool HasListeners => _listeners != null;

    /// <summary>Calls every listener; a failing listener is logged and does not stop the widget.</summary>
    public void Invoke()
    {
        var l = _listeners;
        if (l == null) return;
        try { l(); }
        catch (Exception e) { Log.Error("UI listener failed: " + e); }
    }
}
