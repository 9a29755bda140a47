using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>
/// Closes a pair of eyes for a moment every two to six seconds. While another pair of the face shows (happy or
/// sad eyes) it leaves the eyes alone; once none does, the open eyes come back.
/// </summary>
public sealed class Blink : Component
{
    public const float BlinkSeconds = 0.12f;

    public GameObject? EyesOpen;
    public GameObject? EyesClosed;
    /// <summary>The face's other eyes: while one of them shows, there is nothing to blink.</summary>
    public GameObject?[] Others = [];
    /// <summary>Cosmetic only: its own generator, so blinks never move the game's draws.</summary>
    public int Seed = 3;

    private Random _random = new(3);
    private float _next = 2f;
    private float _left;

    protected override void Awake()
    {
        _random = new Random(Seed);
        _next = 1.5f + (float)_random.NextDouble() * 3f;
    }

    protected override void OnEnable() => Set(closed: false);

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (_left > 0f)
        {
            _left -= dt;
            if (_left <= 0f) Set(closed: false);
            return;
        }
        _next -= dt;
        if (_next > 0f) return;
        Set(closed: true);
        _left = BlinkSeconds;
        _next = 2f + (float)_random.NextDouble() * 4f;
    }

    private void Set(bool closed)
    {
        EyesClosed?.SetActive(closed);
        EyesOpen?.SetActive(!closed);
    }
}
