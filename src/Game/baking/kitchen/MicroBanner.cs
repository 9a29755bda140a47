using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>The big word over a micro-game: "Ready, go!", "Perfect!" or "Oops!", popping in and fading away.</summary>
public sealed class MicroBanner : Component
{
    public Label? Text;
    private float _t = -1f;
    public const float Shown = 1.0f;

    public eCanvasMessage? Last { get; private set; }

    public void Show(eCanvasMessage message)
    {
        Last = message;
        var row = message switch { eCanvasMessage.Perfect => "Banner_Perfect", eCanvasMessage.Bad => "Banner_Bad", _ => "Banner_Start" };
        Text?.UpdateText(LanguageWizard.GetExtraText(row));
        _t = 0f;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (_t < 0f) return;
        _t += Time.deltaTime;
        // Pops in past its size, settles, then shrinks away.
        var s = _t < 0.2f ? 0.6f + 2.4f * _t : _t < 0.3f ? 1.08f - 0.8f * (_t - 0.2f) : 1f;
        if (_t > Shown - 0.2f) s = MathF.Max(0.01f, (Shown - _t) / 0.2f);
        Transform.LocalScale = new Vector2(s, s);
        if (_t >= Shown)
        {
            _t = -1f;
            GameObject.SetActive(false);
        }
    }
}

/// <summary>Builds the banner (hidden until a game raises it).</summary>
public static class MicroBannerBuilder
{
    public static MicroBanner Build(Scene scene, Transform parent, Vector2 at)
    {
        var go = GameUi.Node("Banner", scene, parent, at, new Vector2(900, 160));
        var label = GameUi.Text("Text", scene, go.Transform, "", Vector2.Zero, new Vector2(900, 160), GameUi.Heading(110));
        var banner = go.AddComponent(new MicroBanner { Text = label });
        go.SetActive(false);
        return banner;
    }
}
