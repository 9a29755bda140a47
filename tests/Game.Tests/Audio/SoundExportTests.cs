/*
 * Drives the sound export the way a start of the program does: the game registers its options on a
 * parser, the parser reads the arguments, and RunBeforeWindow acts on the result. An exit code
 * from that call means an export ran, while null means none was asked for. The first test exports
 * to a fresh temporary folder and reads back the names and one WAV header.
 */
using System.Buffers.Binary;
using Brindlewood.Engine.Hosting;

namespace Brindlewood.Game.Tests.Audio;

/// <summary>--export-sounds: every sound of the game as a WAV file named by its collection, and nothing else started.</summary>
public class SoundExportTests
{
    [Fact]
    public void EveryCollectionVoiceAndLoopIsWrittenAsSixteenBitWavNamedByItsCollection()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bw-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var parser = new GameOptionParser("test");
            new BrindlewoodGame().RegisterOptions(parser);
            Assert.True(parser.TryParse(["--export-sounds", folder], out var options, out _));
            Assert.Equal(HostExitCodes.Ok, SoundExport.RunBeforeWindow(options));

            var files = Directory.GetFiles(folder, "*.wav").Select(Path.GetFileNameWithoutExtension).ToHashSet();
            // Numbers start at 1: a collection of three sounds must give _1, _2 and _3, and an
            // empty one asks for nothing.
            foreach (var type in Enum.GetValues<ACollectionType>())
                for (var i = 1; i <= GameSounds.For(type).Count; i++) Assert.Contains(type + "_" + i, files);
            Assert.Contains("HappyClient_3_1", files);
            Assert.Contains("SadClient_15_3", files);
            Assert.Contains("HappyClient_Critic_2", files);
            Assert.DoesNotContain("HappyClient_14_1", files);
            Assert.Contains(BakeryMusic.OpenShop, files);
            Assert.Contains(BakeryMusic.ClosedShop, files);
            Assert.True(File.Exists(Path.Combine(folder, SoundExport.LevelsFile)));

            // A loop comes out whole: a minute or more of 16-bit stereo at the game's rate.
            var wav = File.ReadAllBytes(Path.Combine(folder, BakeryMusic.OpenShop + ".wav"));
            Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
            Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
            Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
            // A stereo 16-bit frame takes 4 bytes, so 60 seconds need 60 * 44100 * 4 = 10,584,000
            // bytes of data.
            Assert.True(BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)) / 4.0 / 44100 >= 60);
        }
        finally
        {
            // A folder that was never made raises an IOException too, so cleaning up does not hide
            // the assertion that failed.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    [Fact]
    public void WithoutTheOptionNothingIsExported()
    {
        var parser = new GameOptionParser("test");
        new BrindlewoodGame().RegisterOptions(parser);
        Assert.True(parser.TryParse([], out var options, out _));
        Assert.Null(SoundExport.RunBeforeWindow(options));
    }
}
