using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>Sinks a button's face onto its lip while the button is held, so the press reads as a real push.</summary>
public sealed class ButtonLipPress : Component
{
    public Button? Button;
    public Transform? Face;
    public float Depth = 10f;
    private Vector2 _rest;

    protected override void Awake() => _rest = Face?.LocalPosition ?? Vector2.Zero;

    protected override void LateUpdate()
    {
        if (Face == null || Button == null) return;
        Face.LocalPosition = _rest + (Button.IsPressed ? new Vector2(0, Depth) : Vector2.Zero);
    }
}
