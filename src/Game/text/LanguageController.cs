using Brindlewood.Engine;

namespace Brindlewood;

/// <summary>Holds the material pack of the running game's labels; one per game, kept across scene loads.</summary>
public sealed class LanguageController : Component
{
    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public LanguageController? languageController;
    }

    private static Shared S => GameState.Of<Shared>();

    public static LanguageController? languageController { get => S.languageController; private set => S.languageController = value; }

    public FontMaterialPack? _MaterialPack;

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        if (languageController is { IsDestroyed: false } other && other != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        languageController = this;
        _MaterialPack ??= LanguageWizard.MaterialPack;
    }

    protected override void OnDestroy()
    {
        if (languageController == this) languageController = null;
    }
}
