/*
 * Checks the dissolve first as plain arithmetic on DissolveMaterial, then as a running transition
 * inside a headless bakery. The running tests build the game before they read
 * CanvasManager.instance, then alternate a call on the transition manager with a stretch of
 * simulated time and look at the state in between. Their run lengths sit on either side of the
 * moment a change is due, so altering a duration in the game means altering these numbers too.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Hosting;
using Brindlewood.Engine.UI;

namespace Brindlewood.Game.Tests.App;

/// <summary>The dissolve between screens: its threshold's curve, the face, the taps it swallows, and its picture.</summary>
public class TransitionTests
{
    /// <summary>
    /// The rows pin a narrow soft edge: at threshold 0.5 a gradient of 0.5 is half covered, while
    /// 0.4 is already full and 0.6 still clear. The last two rows hold the ends, where 1 covers a
    /// gradient of 0.9 and 0 leaves 0.3 clear.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.5f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.6f, 0.5f, 0f)]
    [InlineData(0.4f, 0.5f, 1f)]
    [InlineData(0.9f, 1f, 1f)]
    [InlineData(0.3f, 0f, 0f)]
    public void APixelIsCoveredOnceTheThresholdPassesItsGradientValue(float gradient, float threshold, float cover)
    {
        Assert.Equal(cover, DissolveMaterial.Cover(gradient, threshold), 3);
    }

    [Fact]
    public void TheGradientsSpreadOverTheWholeRangeSoTheDissolveCoversByDegrees()
    {
        var material = new DissolveMaterial();
        material.SetTexture(DissolveMaterial.TextureName, DissolveGradient.EdgesIn(135, 240, 7));
        // Starts below any possible coverage, so that a first reading of 0 still counts as a rise.
        var last = -1f;
        foreach (var t in new[] { 0f, 0.25f, 0.5f, 0.75f, 1f })
        {
            material.SetFloat(DissolveMaterial.ThresholdName, t);
            var covered = material.Coverage();
            Assert.True(covered > last, "coverage " + covered + " at " + t);
            last = covered;
        }
        material.SetFloat(DissolveMaterial.ThresholdName, 0.5f);
        Assert.InRange(material.Coverage(), 0.25f, 0.75f);
        material.SetFloat(DissolveMaterial.ThresholdName, 1f);
        Assert.Equal(1f, material.Coverage());
    }

    [Fact]
    public void FadingInCoversTheScreenOnASquaredCurveShowsTheFaceLateAndFadingOutClearsIt()
    {
        using var game = TestGame.InTheBakery();
        var transition = CanvasManager.instance!.transitionManager!;
        Assert.Equal(0f, transition.Threshold);
        var covered = false;
        transition.FadeIn(() => covered = true);
        // At p = 0.5 the square is 0.25. The band allows p from about 0.45 to 0.57, a few frames
        // either way, yet a straight line's 0.5 would fall outside it.
        game.Host.RunFor(0.5, HeadlessHost.DefaultFrameSeconds);
        // Halfway through its second the threshold is near a quarter: p squared.
        Assert.InRange(transition.Threshold, 0.2f, 0.32f);
        Assert.False(transition.faceStuff!.ActiveSelf);
        Assert.True(transition.TapBlocker!.ActiveSelf);
        Shots.Save(game.Host, "dissolve-halfway");

        // Now 0.95 s in: the face must show before the cover is complete. The next run passes the
        // full second, which fires the callback.
        game.Run(0.45);
        Assert.True(transition.faceStuff.ActiveSelf);
        game.Run(0.3);
        Assert.True(covered);
        Assert.Equal(1f, transition.Threshold);

        // While covered, a tap on the bakery's gear reaches nothing.
        game.Host.Tap(new System.Numerics.Vector2(1002, 218));
        game.Run(0.2);
        Assert.False(CanvasManager.instance.settings!.IsOpen);

        var cleared = false;
        transition.Fadeout(() => cleared = true);
        // Clearing is still going at 0.9 s and must be over by 1.4 s.
        game.Run(0.9);
        Assert.False(cleared);
        game.Run(0.5);
        Assert.True(cleared);
        Assert.Equal(0f, transition.Threshold);
        Assert.False(transition.TapBlocker.ActiveSelf);
        Assert.False(transition.faceStuff.ActiveSelf);
        Assert.False(transition.uiImage!.RaycastTarget);
        // The picture's UV rectangle must be back to the unit one, so the next fade starts from
        // the same state.
        Assert.Equal(RectF.Unit, transition.uiImage.UvRect);
    }

    [Fact]
    public void TheScreenTextShowsThreeSecondsAfterItsScreenStartsAndHidesWithIt()
    {
        using var game = TestGame.InTheBakery();
        var text = new GameObject("Hint", game.Scene);
        text.SetActive(false);
        var screen = new GameObject("Screen", game.Scene);
        screen.AddComponent(new TransitionScreenText { text = text });
        // 2.8 s and then 3.2 s bracket the three second delay.
        game.Run(2.8);
        Assert.False(text.ActiveSelf);
        game.Run(0.4);
        Assert.True(text.ActiveSelf);
        screen.SetActive(false);
        Assert.False(text.ActiveSelf);
    }

    [Fact]
    public void ACoverThatLastsSaysTheBakeryIsOnItsWayAndClearingHidesIt()
    {
        using var game = TestGame.InTheBakery();
        var dissolve = CanvasManager.instance!.transitionManager!;
        var wait = dissolve.faceStuff!.Transform.Find("Waiting")!.GameObject;
        dissolve.Cover();
        // The waiting label is tied to how long the cover lasts: hidden at 2.5 s, shown by 3.2 s.
        game.Run(2.5);
        Assert.False(wait.ActiveSelf);
        game.Run(0.7);
        Assert.True(wait.ActiveSelf);
        Assert.Equal(LanguageWizard.GetExtraText("Splash_Loading"), wait.GetComponent<Engine.UI.Label>()!.Text);
        dissolve.Fadeout();
        Assert.True(game.Host.RunUntil(() => !dissolve.Busy, maxSeconds: 3));
        Assert.False(wait.ActiveSelf);
    }
}
