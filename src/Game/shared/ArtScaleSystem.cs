using Brindlewood.Engine;
using Brindlewood.Engine.Art;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>Keeps the art as sharp as the window: pictures follow the window's pixels per reference unit.</summary>
public sealed class ArtScaleSystem(ArtSprites sprites, IGameWindow window) : IEngineSystem
{
    public void BeforeFrame()
    {
        var layout = new ScreenLayout(window.Width, window.Height);
        sprites.SetPixelScale(layout.Scale * (Camera.main?.Zoom ?? 1f));
    }
}
