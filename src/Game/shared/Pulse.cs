using System.Numerics;
using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>Breathes its object's scale a little, to invite a tap.</summary>
public sealed class Pulse : Component
{
    public float Depth = 0.05f;
    public float Hz = 0.9f;
    private float _t;

    protected override void OnEnable() => _t = 0f;

    protected override void Update()
    {
        _t += Time.deltaTime;
        var s = 1f + MathF.Sin(_t * Hz * MathF.Tau) * Depth;
        Transform.LocalScale = new Vector2(s, s);
    }
}
