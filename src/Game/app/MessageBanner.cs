using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.Tweening;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The screen that shows a kitchen run's rank; closing it runs what the run does next.</summary>
public interface IWinnerScreen
{
    void Show(Action? callEnd, int rank);
}

/// <summary>
/// A ribbon that swoops in across the middle of the screen with its word ("Let's bake!", "Perfect!", "Oops!"), holds
/// a moment and floats away; each time it is shown it plays from the start.
/// </summary>
public sealed class MessageBanner : Component
{
    /// <summary>The banners in their order: the kinds a run can call for.</summary>
    public static readonly string[] Rows = ["Banner_Start", "Banner_Perfect", "Banner_Bad"];
    private static readonly string[] Fills = [UiArt.Mint, "#FFD66B", UiArt.Strawberry];
    public const float InSeconds = 0.3f, HoldSeconds = 1.1f, OutSeconds = 0.35f;

    public CanvasGroup? group;
    private Routine? _playing;

    protected override bool WantsTicks => false;

    protected override void OnEnable()
    {
        StopRoutine(_playing);
        _playing = StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        var t = 0f;
        var time = Runtime.Current.Time;
        while (t < InSeconds)
        {
            t += time.UnscaledDeltaTime;
            var p = Math.Min(1f, t / InSeconds);
            Transform.LocalScale = Vector2.One * (0.4f + 0.6f * Easing.Evaluate(Ease.OutBack, p));
            if (group != null) group.Alpha = Math.Min(1f, p * 2f);
            yield return null;
        }
        Transform.LocalScale = Vector2.One;
        yield return new WaitForSecondsRealtime(HoldSeconds);
        t = 0f;
        while (t < OutSeconds)
        {
            t += time.UnscaledDeltaTime;
            var p = Math.Min(1f, t / OutSeconds);
            if (group != null) group.Alpha = 1f - p;
            Transform.LocalScale = Vector2.One * (1f + 0.15f * p);
            yield return null;
        }
        GameObject.SetActive(false);
    }

    public static List<GameObject> BuildAll(Scene scene, Transform layer, CodeArt? art)
    {
        var list = new List<GameObject>();
        for (var i = 0; i < Rows.Length; i++)
        {
            var go = GameUi.Node("Message_" + Rows[i], scene, layer, new Vector2(540, 820), new Vector2(760, 190));
            var group = go.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
            go.AddComponent(new Image { Sprite = art?.FromSvg("ui/banner_" + i, BannerSvg(Fills[i])), PreserveAspect = true });
            LanguageLocalize.On(GameUi.Text("Label", scene, go.Transform, "", new Vector2(0, -12), new Vector2(560, 110), GameUi.Heading(80)),
                Rows[i], FontMaterialPack.Heading, extra: true);
            go.AddComponent(new MessageBanner { group = group });
            go.SetActive(false);
            list.Add(go);
        }
        return list;
    }

    /// <summary>A ribbon with folded tails, in the banner's colour.</summary>
    private static string BannerSvg(string fill)
    {
        var dark = HexColor.Mix(fill, "#6E4470", 0.35f);
        const string b = UiArt.Brown;
        return UiArt.Svg(760, 190,
            "<path d=\"M20,60 L120,60 L120,150 L20,150 L60,105 Z\" fill=\"" + dark + "\" stroke=\"" + b + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>" +
            "<path d=\"M740,60 L640,60 L640,150 L740,150 L700,105 Z\" fill=\"" + dark + "\" stroke=\"" + b + "\" stroke-width=\"6\" stroke-linejoin=\"round\"/>" +
            "<rect x=\"90\" y=\"34\" width=\"580\" height=\"110\" rx=\"26\" fill=\"" + b + "\" opacity=\"0.2\" transform=\"translate(0 10)\"/>" +
            "<rect x=\"90\" y=\"30\" width=\"580\" height=\"110\" rx=\"26\" fill=\"" + fill + "\" stroke=\"" + b + "\" stroke-width=\"6\"/>" +
            "<rect x=\"120\" y=\"42\" width=\"520\" height=\"16\" rx=\"8\" fill=\"#FFFDF7\" opacity=\"0.45\"/>");
    }
}
