using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>Floats its object gently up and down around where it was placed.</summary>
public sealed class Bob : Component
{
    public float Amplitude = 8f;
    public float Hz = 0.5f;
    private Vector2 _home;
    private float _t;

    protected override void Awake() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        _t += Time.deltaTime;
        Transform.LocalPosition = _home + new Vector2(0, MathF.Sin(_t * Hz * MathF.Tau) * Amplitude);
    }
}
