/*
 * Checks how decibel levels set by parameter name turn into gain on what is heard. A source plays
 * into a group, each group's gain multiplies with those above it, and the listener volume is
 * applied as well. The tests set levels on the engine's mixer, render a constant clip and compare
 * samples with the expected product. Levels set before playing hold from the first sample, while a
 * change during play glides.
 */
using Brindlewood.Engine.Audio;
using static Brindlewood.Engine.Tests.Audio.AudioFixtures;

namespace Brindlewood.Engine.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// Gain is 10^(dB/20), so -6.0206 dB gives 0.5 and -12.0412 gives 0.25. At -80 and below the
    /// gain is exactly 0, not the 0.0001 the formula would give.
    /// </summary>
    public static TheoryData<string, float, string, float> Levels => new()
    {
        // parameter, dB, the source's group, expected gain on the source
        { "SFX", 0f, "SFX", 1f },
        { "SFX", -6.0206f, "SFX", 0.5f },
        { "MASTER", -12.0412f, "Music", 0.25f },
        { "MUSIC", -80f, "Music", 0f },
        { "MUSIC", -80f, "SFX", 1f },
        { "SFX", -120f, "SFX", 0f },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void ExposedParametersSetTheLevelOfWhatPlaysThroughTheirGroup(string parameter, float db, string group, float gain)
    {
        var engine = Boot();
        Assert.True(engine.Mixer.SetFloat(parameter, db));
        var source = Source(Constant(0.5f), engine.Mixer.FindGroup(group));
        source.Play();

        var left = RenderLeft(engine, 2000);

        foreach (var s in left) Assert.Equal(0.5f * gain, s, 0.002f);
    }

    [Fact]
    public void LevelsMultiplyDownTheTreeAndByTheListener()
    {
        var engine = Boot();
        var ui = engine.Mixer.AddGroup("UI", engine.Mixer.Sfx, exposeAs: "UI");
        engine.Mixer.SetFloat("UI", -6.0206f);
        engine.Mixer.SetFloat("SFX", -6.0206f);
        engine.ListenerVolume = 0.5f;
        Source(Constant(0.8f), ui).Play();

        // UI at 0.5 under SFX at 0.5 gives 0.25, and the listener halves it again: 0.8 becomes
        // 0.1. GetFloat then returns the group's own level, not this product.
        Assert.Equal(0.8f * 0.25f * 0.5f, RenderLeft(engine, 100)[50], 0.001f);
        Assert.True(engine.Mixer.GetFloat("UI", out var db));
        Assert.Equal(-6.0206f, db, 0.0001f);
    }

    [Fact]
    public void UnknownParametersAreRefusedAndLevelsStayInRange()
    {
        var mixer = new AudioMixer();
        Assert.False(mixer.SetFloat("OFFMUSIC", -7f));
        Assert.False(mixer.GetFloat("OFFMUSIC", out _));

        mixer.SetFloat("SFX", -500f);
        mixer.GetFloat("SFX", out var low);
        mixer.SetFloat("MUSIC", 99f);
        mixer.GetFloat("MUSIC", out var high);
        // Out-of-range levels are clamped to the nearest limit and not refused, unlike unknown
        // names.
        Assert.Equal(Decibels.Silence, low);
        Assert.Equal(Decibels.Maximum, high);
    }

    [Fact]
    public void ALevelChangedWhilePlayingGlidesThenSilencesAtMinus80()
    {
        var engine = Boot();
        Source(Constant(0.5f, Rate * 2), engine.Mixer.Music, loop: true).Play();
        RenderLeft(engine, 1000);

        engine.Mixer.SetFloat("MUSIC", Decibels.Silence);
        var left = RenderLeft(engine, 4000);

        // No step big enough to click, and silence once the glide is over.
        for (var i = 1; i < left.Length; i++) Assert.True(Math.Abs(left[i] - left[i - 1]) < 0.01f, "jump at " + i);
        // The glide must be over within 1000 frames; an instant cut would have been a step of 0.5.
        Assert.Equal(0f, MaxAbs(left.AsSpan(1000)));
    }
}
