using Brindlewood.Engine.Audio;
using static Brindlewood.Engine.Tests.Audio.AudioFixtures;

namespace Brindlewood.Engine.Tests.Audio;

[Collection(AllocationCollection.Name)]
public class VoicePoolTests
{
    [Fact]
    public void AFullPoolStealsTheOldestOneShotAndKeepsTheMusic()
    {
        var engine = Boot(maxVoices: 4);
        Source(Constant(0.01f), loop: true, name: "Music").Play();
        var sfx = Source(name: "Sfx");
        // Each level is one bit, so the sum tells which sounds are still playing.
        sfx.PlayOneShot(Constant(0.02f));
        sfx.PlayOneShot(Constant(0.04f));
        sfx.PlayOneShot(Constant(0.08f));
        RenderLeft(engine, 100);

        sfx.PlayOneShot(Constant(0.16f));
        var left = RenderLeft(engine, 1000);

        Assert.Equal(4, engine.ActiveVoices);
        Assert.Equal(0.01f + 0.04f + 0.08f + 0.16f, left[^1], 0.0001f);
        // The stolen sound fades out rather than cutting off.
        Assert.Equal(0.29f + 0.02f, left[0], 0.001f);
    }

    [Fact]
    public void WhenEveryVoiceLoopsANewSoundIsNotPlayed()
    {
        var engine = Boot(maxVoices: 2);
        Source(Constant(0.1f), loop: true).Play();
        Source(Constant(0.2f), loop: true).Play();

        Assert.False(engine.PlayOneShot(Constant(0.4f)));
        Assert.Equal(0.3f, RenderLeft(engine, 100)[^1], 0.0001f);
    }

    [Fact]
    public void OneShotsAllocateNothingOnceThePoolIsWarm()
    {
        var engine = Boot(maxVoices: 8);
        var source = Source();
        var clip = Constant(0.01f, 300);
        var block = new float[512];
        void Play(int times)
        {
            for (var i = 0; i < times; i++)
            {
                source.PlayOneShot(clip);
                engine.PlayOneShot(clip);
                engine.Render(block);
            }
        }
        Play(50);

        // The smallest of a few rounds: a byte cost of the pool shows in every round, while the runtime's own
        // one-off work (its background compilation catching up on a busy machine) can land in one of them.
        var fewest = long.MaxValue;
        for (var round = 0; round < 3 && fewest != 0; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Play(500);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }
}
