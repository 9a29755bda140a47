using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The splash's title picture in the player's language: logo <see cref="GameLanguage.SplashLogo"/> of the 14.</summary>
public sealed class LocalizeSplashscreen : Component
{
    public Image? logoImage;
    /// <summary>The 14 logos by splash logo index, each painted the first time it is shown.</summary>
    public LazySprite?[] splashSprites = [];

    protected override bool WantsTicks => false;

    protected override void Start()
    {
        var index = LanguageWizard.Current.SplashLogo;
        if (logoImage == null || index < 0 || index >= splashSprites.Length || splashSprites[index]?.Value is not { } sprite) return;
        logoImage.Sprite = sprite;
        logoImage.Transform.Size = sprite.Size;
    }
}
