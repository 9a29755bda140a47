/*
 * Steps a particle emitter by hand and checks its pool, motion, look and clean-up. Emitter builds
 * a runtime with one predictable emitter, the test emits and steps, and Draw records the resulting
 * quads without a SceneDrawer. Only the canvas test renders through the full drawer, because it
 * needs canvas scale and group alpha. Expected values are worked out from the step lengths, so
 * changing a step changes the numbers.
 */
using System.Numerics;
using Brindlewood.Engine.Particles;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Tests.Particles;

/// <summary>
/// Joins the collection for allocation tests, since one test here measures allocated bytes.
/// </summary>
[Collection(AllocationCollection.Name)]
public class ParticleEmitterTests
{
    private static readonly FakeTexture White = new(1, 1);

    /// <summary>
    /// Direction and spread of zero send particles straight along X at 100 units a second, and the
    /// fixed seed makes random choices repeatable. The runtime is created first because the game
    /// object needs one. The setup action runs last, so it can override these defaults.
    /// </summary>
    private static (Runtime, ParticleEmitter) Emitter(Action<ParticleEmitter>? setup = null)
    {
        var runtime = new Runtime();
        var go = new GameObject("Sparkles");
        var e = go.AddComponent<ParticleEmitter>();
        e.Seed = 7;
        e.MaxParticles = 16;
        e.Lifetime = 0.5f;
        e.Speed = 100f;
        e.Direction = 0f;
        e.Spread = 0f;
        setup?.Invoke(e);
        return (runtime, e);
    }

    /// <summary>
    /// The view matrix and alpha go straight into the draw context, so a test can check their
    /// effect alone.
    /// </summary>
    private static RecordingRenderer Draw(ParticleEmitter e, Matrix3x2 view, float alpha = 1f)
    {
        var r = new RecordingRenderer();
        r.BeginFrame(100, 100, Color.Black);
        e.Draw(new DrawContext(r, view, alpha, 1f, White));
        return r;
    }

    [Fact]
    public void ParticlesDieAfterTheirLifetimeAndThePoolIsReusedWithoutAllocating()
    {
        var (runtime, e) = Emitter();
        e.Emit(10, new Vector2(300f, 400f));
        Assert.Equal(10, e.AliveCount);
        runtime.Step(0.25);
        Assert.Equal(10, e.AliveCount);
        // Two steps of 0.25 add up to exactly the lifetime of 0.5, so a particle dies on reaching
        // its lifetime, not only after passing it.
        runtime.Step(0.25);
        Assert.Equal(0, e.AliveCount);
        Assert.Equal(16, e.Capacity);

        var renderer = new RecordingRenderer();
        // Read after the recorder is created, so only the loop is measured, and only on this
        // thread. A round lasts 40/60, about 0.67 seconds, longer than the lifetime of 0.5, so its
        // 12 particles are gone before the next round. In all, 240 particles pass through 16
        // slots.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 20; round++)
        {
            e.Emit(12, new Vector2(10f * round, 0f));
            for (var f = 0; f < 40; f++)
            {
                runtime.Step(1 / 60.0);
                renderer.BeginFrame(100, 100, Color.Black);
                e.Draw(new DrawContext(renderer, Matrix3x2.Identity, 1f, 1f, White));
            }
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(16, e.Capacity);
    }

    [Fact]
    public void PoolIsCappedAtMaxParticles()
    {
        var (_, e) = Emitter();
        e.Emit(10);
        e.Emit(10);
        // Of the 20 requested, only 16 fit; the surplus is dropped without an error.
        Assert.Equal(16, e.AliveCount);
    }

    [Fact]
    public void ParticlesFlyUnderGravityAndDragInTheEmittersSpace()
    {
        var (runtime, e) = Emitter(p =>
        {
            p.Lifetime = 5f;
            p.Gravity = new Vector2(0f, 200f);
        });
        e.Emit(1, new Vector2(10f, 20f));
        e.Transform.Position = new Vector2(500f, 500f); // world-space particles stay behind
        runtime.Step(0.25);
        runtime.Step(0.25);
        var p = e.Alive[0];
        // Gravity of 200 adds 50 in each quarter second, giving 100 after two steps.
        Assert.Equal(new Vector2(100f, 100f), p.Velocity);
        Assert.Equal(10f + 50f, p.Position.X, 3);
        // Velocity is updated before position, so the fall is 50 × 0.25 + 100 × 0.25 = 37.5.
        // Moving first would give 12.5.
        Assert.Equal(20f + 37.5f, p.Position.Y, 3);

        // The scale applies first, then the move, so the world point (60, 57.5) lands at (127,
        // 118).
        var view = Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(7f, 3f);
        var drawn = Draw(e, view);
        Assert.Single(drawn.Quads);
        var centre = RecordingRenderer.Centre(drawn.Quads[0].Transform);
        Assert.Equal(60f * 2f + 7f, centre.X, 3);
        Assert.Equal(57.5f * 2f + 3f, centre.Y, 3);

        var (runtime2, slowed) = Emitter(p => { p.Lifetime = 5f; p.Drag = 2f; });
        slowed.Emit(1, Vector2.Zero);
        runtime2.Step(0.25);
        // Drag decays exponentially: 2 × 0.25 gives a factor of exp(-0.5), leaving about 60.7 of
        // the 100.
        Assert.Equal(100f * MathF.Exp(-0.5f), slowed.Alive[0].Velocity.X, 3);
    }

    [Fact]
    public void LocalSpaceParticlesFollowTheEmitter()
    {
        var (runtime, e) = Emitter(p => { p.SimulateInLocalSpace = true; p.Lifetime = 5f; p.Speed = 0f; });
        e.Transform.Position = new Vector2(100f, 100f);
        e.Emit(1);
        runtime.Step(0.1);
        // Moved after emitting, and the particle has no speed of its own, so it must be drawn
        // exactly at the emitter's new position.
        e.Transform.Position = new Vector2(400f, 250f);
        var centre = RecordingRenderer.Centre(Draw(e, Matrix3x2.Identity).Quads[0].Transform);
        Assert.Equal(400f, centre.X, 3);
        Assert.Equal(250f, centre.Y, 3);
    }

    [Fact]
    public void OnACanvasParticlesAreInReferenceUnitsAndFadeWithTheirGroup()
    {
        var runtime = new Runtime();
        var canvas = new GameObject("Hud");
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("Panel", canvas.Transform);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var e = new GameObject("Hearts", panel.Transform).AddComponent<ParticleEmitter>();
        e.Speed = 0f;
        // Without fading, the group's alpha is the only thing that can lower the tint to 0.5.
        e.FadeOut = 0f;
        e.Emit(1, new Vector2(540f, 960f));
        var drawer = new SceneDrawer(new FakeTextures());
        var renderer = new RecordingRenderer();
        drawer.Render(runtime, renderer, 540, 960); // half the reference size

        // Takes the last quad, since the drawer may put other quads before the particle.
        var quad = renderer.Quads[^1];
        var centre = RecordingRenderer.Centre(quad.Transform);
        // The window is half the reference size, so the canvas point (540, 960) lands at (270,
        // 480).
        Assert.Equal(270f, centre.X, 3);
        Assert.Equal(480f, centre.Y, 3);
        Assert.Equal(0.5f, quad.Tint.A, 3);
    }

    /// <summary>
    /// Drops the pixels it is given, which is enough because the quads are only recorded here, not
    /// painted.
    /// </summary>
    private sealed class FakeTextures : ITextureFactory
    {
        public ITexture CreateTexture(int width, int height, ReadOnlySpan<byte> rgbaPremultiplied) => new FakeTexture(width, height);
    }

    [Theory]
    [InlineData(0.25f, 1f, 0.75f, 1f)]
    [InlineData(0.5f, 1f, 0.5f, 1f)]
    [InlineData(0.75f, 1f, 0.25f, 0.5f)]
    [InlineData(0.95f, 1f, 0.05f, 0.1f)]
    public void ColourChangesOverLifeAndFadesOutAtTheEnd(float lifeShare, float r, float g, float a)
    {
        var (runtime, e) = Emitter(p =>
        {
            p.Lifetime = 1f;
            p.StartColor = Color.White;
            p.EndColor = new Color(1f, 0f, 0f);
            // Fading covers the last half of life, so alpha is (1 - share) / 0.5 there: a share of
            // 0.75 gives 0.5, and 0.95 gives 0.1.
            p.FadeOut = 0.5f;
            p.StartScale = 2f;
            p.EndScale = 0.5f;
        });
        e.Emit(1, Vector2.Zero);
        for (var i = 0; i < 4; i++) runtime.Step(lifeShare / 4f); // frames are capped at a third of a second
        var quad = Draw(e, Matrix3x2.Identity, alpha: 0.5f).Quads[0];
        Assert.Equal(r, quad.Tint.R, 3);
        Assert.Equal(g, quad.Tint.G, 3);
        // The alpha of the draw context multiplies the particle's own fade.
        Assert.Equal(a * 0.5f, quad.Tint.A, 3);
        // Solid square of 12 units, scaled from 2 towards 1 (0.5 of the start).
        var width = Vector2.Distance(Vector2.Transform(Vector2.Zero, quad.Transform), Vector2.Transform(Vector2.UnitX, quad.Transform));
        // EndScale is a factor on StartScale, not a size: at half life the width is 12 × 2 × 0.75
        // = 18.
        Assert.Equal(12f * 2f * (1f - 0.5f * lifeShare), width, 3);
    }

    [Fact]
    public void SpritesAreDrawnAroundTheirPivotAndPickedPerParticle()
    {
        var tex = new FakeTexture(8, 8);
        var heart = new Sprite("heart", tex, new Vector2(40f, 30f), pivot: new Vector2(0.5f, 1f));
        var star = new Sprite("star", new FakeTexture(4, 4), new Vector2(10f, 10f));
        // With 16 particles and a fixed seed, the random pick gives both sprites on every run.
        var (_, e) = Emitter(p => { p.Sprites = [heart, star]; p.Speed = 0f; });
        e.Emit(16, new Vector2(100f, 100f));
        var quads = Draw(e, Matrix3x2.Identity).Quads;
        Assert.Equal(16, quads.Count);
        Assert.Contains(quads, q => q.Texture == tex);
        Assert.Contains(quads, q => q.Texture != tex);
        var h = quads.First(q => q.Texture == tex);
        // The pivot is the middle of the bottom edge, so the top left corner lies 20 left of and
        // 30 above the point (100, 100).
        Assert.Equal(new Vector2(80f, 70f), Vector2.Transform(Vector2.Zero, h.Transform));
    }

    [Fact]
    public void RateEmitsSteadilyAndOneShotEffectsCleanUpAfterThemselves()
    {
        var (runtime, stream) = Emitter(p => { p.RatePerSecond = 10f; p.Lifetime = 10f; });
        // Each step is worth 1.25 particles, so the fraction has to carry over: dropping it would
        // give 8 after one second, not 10.
        for (var i = 0; i < 8; i++) runtime.Step(0.125);
        Assert.Equal(10, stream.AliveCount);

        var poof = new GameObject("Poof").AddComponent<ParticleEmitter>().Poof();
        poof.DestroyWhenDone = true;
        runtime.Step(0.1);
        // An emitter that has not emitted yet also has no live particles, but that must not count
        // as done.
        Assert.False(poof.GameObject.IsDestroyed);
        poof.Emit(8);
        // The whole effect has to end within these 0.6 seconds for its object to be destroyed.
        for (var i = 0; i < 6; i++) runtime.Step(0.1);
        Assert.True(poof.GameObject.IsDestroyed);
    }
}
