using Brindlewood.Engine.Audio;
using Xunit.Abstractions;

namespace Brindlewood.Game.Tests.Audio;

/// <summary>
/// Listens to every synthesised sound through its numbers: nothing clips, nothing sits off zero, loops join
/// without a click, and the collections are about as loud as each other.
/// </summary>
public class SoundCheckTests(ITestOutputHelper output)
{
    /// <summary>Every clip the game can play, by the collection it belongs to.</summary>
    public static IEnumerable<(string Collection, AudioClip Clip, bool Loop)> AllClips()
    {
        foreach (var type in GameSounds.Types)
            foreach (var clip in GameSounds.For(type))
                yield return (type.ToString(), clip, GameSounds.IsLoop(type));
        foreach (var (id, voice) in CustomerVoices.Voices)
        {
            foreach (var clip in CustomerVoices.For(id, happy: true)) yield return ("voice " + voice.Who + " happy", clip, false);
            foreach (var clip in CustomerVoices.For(id, happy: false)) yield return ("voice " + voice.Who + " sad", clip, false);
        }
        yield return ("music " + BakeryMusic.OpenShop, BakeryMusic.OpenLoop, true);
        yield return ("music " + BakeryMusic.ClosedShop, BakeryMusic.ClosedLoop, true);
        yield return ("splash", SplashSound.Chime, false);
    }

    [Fact]
    public async Task EveryClipStaysUnderFullScaleIsCentredAndLoopsJoinWithoutAClick()
    {
        await SoundWarmUp.Start().WaitAsync(TimeSpan.FromMinutes(2));
        var faults = new List<string>();
        foreach (var (collection, clip, loop) in AllClips())
        {
            var level = SoundLevels.Measure(clip);
            output.WriteLine(FormattableString.Invariant($"{collection,-28} {clip.Name,-28} {clip.Length,6:0.00}s peak {level.PeakDb,6:0.0} dB  rms {level.RmsDb,6:0.0}  loud {level.LoudnessDb,6:0.0}  dc {level.DcOffset:0.00000}  seam {level.SeamJump:0.0000}/{level.StepNearSeam:0.0000}  >5k {100 * level.BrightShare:0.00}%"));
            // Soft and warm: little of any sound lives where small speakers turn it harsh.
            if (level.BrightShare > 0.02f) faults.Add(clip.Name + " is shrill: " + level.BrightShare + " of its energy above 5 kHz");
            if (level.PeakDb > -0.5f) faults.Add(clip.Name + " peaks at " + level.PeakDb + " dB");
            if (Math.Abs(level.DcOffset) > 0.002f) faults.Add(clip.Name + " sits off zero by " + level.DcOffset);
            if (loop && level.SeamJump > 2 * level.StepNearSeam + 0.002f) faults.Add(clip.Name + " clicks at its seam: " + level.SeamJump);
            if (!loop && (Math.Abs(clip.Samples[0]) > 0.001f || Math.Abs(clip.Samples[^1]) > 0.001f)) faults.Add(clip.Name + " starts or ends off zero");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public async Task TheCollectionsAreWithinAFewDecibelsOfEachOther()
    {
        await SoundWarmUp.Start().WaitAsync(TimeSpan.FromMinutes(2));
        var loudness = AllClips()
            .GroupBy(c => c.Collection.StartsWith("voice", StringComparison.Ordinal) ? "voices" : c.Collection)
            .ToDictionary(g => g.Key, g => g.Average(c => SoundLevels.Loudness(c.Clip)));
        foreach (var (name, db) in loudness) output.WriteLine(FormattableString.Invariant($"{name,-20} {db,6:0.0} dB"));
        // The simmer and the music are beds under the rest, set a few dB lower on purpose.
        var events = loudness.Where(kv => !kv.Key.StartsWith("music", StringComparison.Ordinal) && kv.Key != nameof(ACollectionType.Cooking)).ToList();
        var spread = events.Max(kv => kv.Value) - events.Min(kv => kv.Value);
        Assert.True(spread <= 3f, "event sounds spread over " + spread + " dB: " + string.Join(", ", events.Select(kv => kv.Key + " " + kv.Value)));
        Assert.InRange(loudness[nameof(ACollectionType.Cooking)], GameSounds.EventLoudness - 7f, GameSounds.EventLoudness - 1f);
        Assert.All(loudness.Where(kv => kv.Key.StartsWith("music", StringComparison.Ordinal)), kv => Assert.InRange(kv.Value, BakeryMusic.MusicLoudness - 2f, BakeryMusic.MusicLoudness + 2f));
    }
}
