/*
 * Checks that sounds start, join and loop on the exact frame, and that the audio clock follows the
 * output. Most tests render through RenderLeft in a chosen block size, because a start or wrap
 * inside a block must sound the same as one at its edge. Ramp clips give each position its own
 * non-zero value, so samples are compared exactly and a shift of one frame shows. The last two
 * tests step the runtime, letting the output decide how many frames are rendered.
 */
using Brindlewood.Engine.Audio;
using static Brindlewood.Engine.Tests.Audio.AudioFixtures;

namespace Brindlewood.Engine.Tests.Audio;

public class SchedulingTests
{
    [Theory]
    [InlineData(64)]
    [InlineData(441)]
    [InlineData(1000)]
    [InlineData(4096)]
    public void PlayScheduledStartsOnTheExactSample(int block)
    {
        var engine = Boot();
        RenderLeft(engine, 777, block);
        var clip = Ramp(300);
        // Frame 777 + 1234 = 2011. It goes through seconds and must come back as the same whole
        // frame.
        var startFrame = engine.DspFrames + 1234;
        Source(clip).PlayScheduled((double)startFrame / Rate);

        var left = RenderLeft(engine, 3000, block);

        // Frame 1234 of the next render, which falls inside a block for each size tested: with
        // blocks of 64 it is 18 frames into the twentieth.
        var offset = (int)(startFrame - 777);
        Assert.Equal(0f, MaxAbs(left.AsSpan(0, offset)));
        Assert.Equal(clip.Samples.ToArray(), left.AsSpan(offset, clip.Frames).ToArray());
        Assert.Equal(0f, MaxAbs(left.AsSpan(offset + clip.Frames)));
    }

    [Fact]
    public void AnIntroHandsOverToItsLoopWithoutAGap()
    {
        var engine = Boot();
        RenderLeft(engine, 500);
        var intro = Ramp(300, 0.3f, "intro");
        var loop = Ramp(200, 0.6f, "loop");
        var introSource = Source(intro);
        var loopSource = Source(loop, loop: true);

        // Read before anything is rendered, so the intro's first frame and this time are the same
        // moment.
        var start = engine.DspTime;
        introSource.Play();
        loopSource.PlayScheduled(start + intro.Length);
        var left = RenderLeft(engine, 1500, block: 256);

        // 300 intro frames and then 1200 of the loop, six full rounds, fill the 1500 rendered.
        var expected = intro.Samples.ToArray()
            .Concat(Enumerable.Range(0, 1200).Select(i => loop.Samples[i % loop.Frames]));
        Assert.Equal(expected.ToArray(), left);
    }

    [Fact]
    public void ALoopWrapsOntoItsFirstSampleAcrossAnyBlock()
    {
        var engine = Boot();
        // 101 and 37 share no factor, so the wrap keeps landing at a different place in the block.
        var clip = Ramp(101);
        Source(clip, loop: true).Play();

        var left = RenderLeft(engine, 2000, block: 37);

        for (var k = 0; k < left.Length; k++) Assert.Equal(clip.Samples[k % clip.Frames], left[k]);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.37f)]
    [InlineData(2f)]
    public void ALoopAtAnotherPitchStaysSmoothThroughItsSeam(float pitch)
    {
        var engine = Boot();
        var clip = Cosine(100, 2);
        var source = Source(clip, loop: true);
        source.Pitch = pitch;
        source.Play();

        var left = RenderLeft(engine, 3000, block: 128);

        // The seam of a cosine loop is at its peak; interpolating to silence there would drop by about 0.5.
        var steepest = 0.5f * 2 * MathF.PI * 2 / clip.Frames * pitch;
        // The steepest slope at pitch 1 is about 0.063 per sample and grows with the pitch; 5% is
        // left for rounding.
        for (var k = 1; k < left.Length; k++) Assert.True(Math.Abs(left[k] - left[k - 1]) <= steepest * 1.05f, "step at " + k);
        // Silence would pass the smoothness check, so the peak has to be heard too.
        Assert.True(MaxAbs(left) > 0.49f);
    }

    [Fact]
    public void TheAudioClockFollowsRealTimeThroughTheSilentOutput()
    {
        var engine = Boot(output: new NullAudioOutput());
        var source = Source(Constant(0.5f, Rate / 4));
        source.Play();
        var runtime = Runtime.Current;

        for (var i = 0; i < 3; i++) runtime.Step(0.1);
        Assert.Equal(0.3, engine.DspTime, 6);
        // The clip lasts a quarter of a second, so it has ended by 0.3.
        Assert.False(source.IsPlaying);
        for (var i = 0; i < 7; i++) runtime.Step(0.1);
        // Ten steps of 0.1 must add up to exactly one second of frames, so rounding may not build
        // up.
        Assert.Equal(Rate, engine.DspFrames);
    }

    [Fact]
    public void EachFrameTheEngineRendersWhatTheOutputAsksFor()
    {
        var output = new ManualAudioOutput(framesPerStep: 441);
        Boot(output: output);
        Source(Constant(0.25f), loop: true).Play();

        // This output asks for 441 frames a step whatever the step's length. The extra request
        // joins the next step: 441, then 541.
        Runtime.Current.Step(1 / 60.0);
        output.Request(100);
        Runtime.Current.Step(1 / 60.0);

        Assert.Equal(441 + 541, output.FramesReceived);
        Assert.All(output.Received, s => Assert.Equal(0.25f, s));
    }
}
