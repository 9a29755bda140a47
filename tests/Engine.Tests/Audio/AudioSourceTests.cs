/*
 * Checks the life of a single AudioSource: playing, pausing, resuming, ending and being silenced
 * by its object. Tests boot an engine through AudioFixtures, start a source, then pull samples
 * with RenderLeft, which is also what moves the audio clock on. Stopping a sound is expected to
 * leave a short fade of at most TailFrames, so silence is checked only after that many frames. The
 * last test drives the engine through Runtime.Step instead, because the output device is what
 * fails there.
 */
using Brindlewood.Engine.Audio;
using static Brindlewood.Engine.Tests.Audio.AudioFixtures;

namespace Brindlewood.Engine.Tests.Audio;

public class AudioSourceTests
{
    public static TheoryData<string> Silencers => new() { "disable object", "disable parent", "disable component", "destroy object", "destroy component" };

    [Theory]
    [MemberData(nameof(Silencers))]
    public void ASourceFallsSilentWhenItsObjectGoesAway(string how)
    {
        var engine = Boot();
        var parent = new GameObject("Kitchen");
        var source = Source(Constant(0.5f), loop: true);
        source.Transform.SetParent(parent.Transform);
        source.Play();
        // A second voice beside the loop: together they sum to 0.7, so the checks below fail if
        // just one of them is stopped.
        source.PlayOneShot(Constant(0.2f));
        RenderLeft(engine, 500);

        switch (how)
        {
            case "disable object": source.GameObject.SetActive(false); break;
            case "disable parent": parent.SetActive(false); break;
            case "disable component": source.Enabled = false; break;
            case "destroy object": GameObject.Destroy(source.GameObject); break;
            default: Component.Destroy(source); break;
        }
        var left = RenderLeft(engine, 2000);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, engine.ActiveVoices);
        // The first sample after the stop must still be near 0.7, since the fade has to start from
        // the level that was sounding.
        Assert.True(Math.Abs(left[0] - 0.7f) < 0.01f, "cut off with a click");
        Assert.Equal(0f, MaxAbs(left.AsSpan(AudioEngine.TailFrames)));
    }

    [Fact]
    public void PauseHoldsThePlaceAndUnPauseGoesOnFromIt()
    {
        var engine = Boot();
        var source = Source(Ramp(Rate));
        source.Play();
        RenderLeft(engine, 1000);

        source.Pause();
        var held = source.Time;
        var paused = RenderLeft(engine, 2000);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(0f, MaxAbs(paused.AsSpan(AudioEngine.TailFrames)));
        // Neither the fade nor the silent frames may move the play position.
        Assert.Equal(held, source.Time);

        source.UnPause();
        RenderLeft(engine, 500);
        Assert.True(source.IsPlaying);
        // 1000 frames before the pause and 500 after it; the 2000 rendered while paused do not
        // count.
        Assert.Equal(1500.0 / Rate, source.Time, 9);
    }

    [Fact]
    public void PlayingFollowsTheClipAndPlayStartsFromTheSetTime()
    {
        var engine = Boot();
        var source = Source(Ramp(1000));
        source.Time = 600.0 / Rate;
        source.Play();
        Assert.True(source.IsPlaying);

        var left = RenderLeft(engine, 1000);

        // Starting at frame 600 of 1000 leaves 400 to play: the output opens on sample 600 with no
        // fade-in, and is silent from frame 400 on.
        Assert.Equal(source.Clip!.Samples[600], left[0]);
        Assert.Equal(0f, MaxAbs(left.AsSpan(400)));
        Assert.False(source.IsPlaying);
        Assert.Equal(0, engine.ActiveVoices);
    }

    [Fact]
    public void ASourceWithoutAnEngineStaysQuiet()
    {
        // A fresh runtime with no AudioEngine installed on it, unlike the one Boot makes.
        _ = new Runtime();
        var source = Source(Constant(0.5f));
        source.Play();
        source.PlayOneShot(Constant(0.5f));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AFailingOutputTurnsSilentWithOneLogLine()
    {
        using var log = Log.Capture();
        var engine = Boot(output: new BrokenOutput());
        Source(Constant(0.5f), loop: true).Play();

        // Five steps make 0.1 seconds. A clock past 0.05 shows that time goes on after the output
        // is replaced, and the single log line that the failure is not reported at each step.
        for (var i = 0; i < 5; i++) Runtime.Current.Step(0.02);

        Assert.IsType<NullAudioOutput>(engine.Output);
        Assert.Single(log.Messages, m => m.Contains("sound is off", StringComparison.Ordinal));
        Assert.True(engine.DspTime > 0.05);
    }

    private sealed class BrokenOutput : IAudioOutput
    {
        public string Name => "broken";
        /// <summary>
        /// Asks for frames whatever the elapsed time, so that Submit is reached and throws.
        /// </summary>
        public int FramesWanted(double elapsedSeconds) => 512;
        public void Submit(ReadOnlySpan<float> interleavedStereo) => throw new InvalidOperationException("device unplugged");
        public void Dispose() { }
    }
}
