namespace Brindlewood.Engine.UI;

/// <summary>A widget's notice carrying its new value (a slider's value, a field's text).</summary>
public sealed class UiValueEvent<T>
{
    private Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners += listener;
    public void RemoveListener(Action<T> listener) => _listeners -= listener;
    public void RemoveAllListeners() => _listeners = null;
    public bool HasListeners => _listeners != null;

    /// <summary>Calls every listener; a failing listener is logged and does not stop the widget.</summary>
    public void Invoke(T value)
    {
        var l = _listeners;
        if (l == null) return;
        try { l(value); }
        catch (Exception e) { Log.Error("UI listener failed: " + e); }
    }
}
