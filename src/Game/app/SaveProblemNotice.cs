using Brindlewood.Engine;
using Brindlewood.Engine.Storage;

namespace Brindlewood;

/// <summary>
/// Tells the player, once a run, when their progress is not reaching the disk (the save could not be opened, or
/// writing it failed): the game plays on, but they should know that what they do now will be lost, and why.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    private const float CheckEverySeconds = 1f;

    private float _untilCheck;
    private bool _shown;

    /// <summary>Whether the notice was shown this run.</summary>
    public bool Shown => _shown;

    protected override void Update()
    {
        if (_shown) return;
        _untilCheck -= Time.unscaledDeltaTime;
        if (_untilCheck > 0f) return;
        _untilCheck = CheckEverySeconds;
        if (Runtime.Current.Services.Find<IKeyStore>() is not IStoreHealth { Problem: { } problem }) return;
        var canvas = CanvasManager.instance;
        if (canvas == null) return;
        _shown = true;
        Log.Warning("Save: telling the player progress is not being saved: " + problem);
        canvas.OpenGoldLess(LanguageWizard.GetExtraText("Save_Problem").Replace("{0}", problem, StringComparison.Ordinal), null, offer: false, coin: false);
    }
}
