using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The surface over the table while a bake runs: every press is a tap on the bake, answered at once.</summary>
public sealed class TapSurface : Component, IPointerDownHandler
{
    protected override bool WantsTicks => false;

    public void OnPointerDown(PointerEventData e) => Mixes.instance?.TapCook();
}
