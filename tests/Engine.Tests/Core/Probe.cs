namespace Brindlewood.Engine.Tests.Core;

/// <summary>A component that writes down every lifecycle call it gets.</summary>
internal sealed class Probe : Component
{
    // One journal per test thread: engine tests run side by side, each on its own runtime.
    [ThreadStatic] private static List<string>? _journal;
    public static List<string> Journal => _journal ??= new();
    public string Label = "p";

    private void Note(string what) => Journal.Add(Label + "." + what);
    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Note("Pause:" + paused);
    protected internal override void OnApplicationQuit() => Note("Quit");
}
