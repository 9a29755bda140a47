/*
 * Checks the audio service by what its voices, tracks and clips report, without anyone listening.
 * Most tests make their own game with Stage, reach the service through the static ToolAudioManager
 * and the mixer output through AudioEngine.Current, and then move time on with Step or RunFor.
 * Calls and checks between two steps therefore see the same frame, which several tests rely on.
 * Expected times leave a margin around each fade or delay, so they need care when those lengths
 * change.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Audio;

namespace Brindlewood.Game.Tests.Audio;

/// <summary>
/// The audio service on an empty stage: ten voices for sounds, ids that only grow, loops that run until stopped,
/// two music voices that cross-fade, and track levels that glide to exactly where they were sent.
/// </summary>
public class AudioServiceTests
{
    private static TestGame Stage() => new(TestGameOptions.OnStage(TestScene.Stage()));

    /// <summary>
    /// A plain 440 Hz sine at full sustain with ramps of 10 ms at both ends. The type is written as
    /// Engine.Audio.Tone because this method's name hides it inside the class.
    /// </summary>
    private static AudioClip Tone(string name, double seconds) =>
        Synth.Sound(name).Add(Engine.Audio.Tone.Sine(440).For(seconds).Adsr(0.01, 0, 1, 0.01)).Length(seconds).Render();

    [Fact]
    public void TenSoundsPlayAtOnceTheEleventhIsRefusedAndIdsKeepGrowingFromOne()
    {
        using var game = Stage();
        var manager = ToolAudioManager._aManager;
        var engine = AudioEngine.Current!;
        var clip = Tone("long", 2);
        // The clip lasts two seconds, so none of the ten can end and free a voice before the
        // eleventh is asked for.
        var ids = Enumerable.Range(0, 10).Select(_ => manager.PlayOneShotSound("SFX", clip, default, 1f, 0f)).ToList();
        Assert.Equal(Enumerable.Range(1, 10).Select(i => (ulong)i), ids);
        game.Host.Step();
        // Taken after a step and used as a baseline, so the test does not depend on how many
        // engine voices ten sounds need.
        var sounding = engine.ActiveVoices;

        // Zero is the id of a sound that was not played. The refusal uses up no id, which is why
        // the next accepted sound below gets 11 and not 12.
        Assert.Equal(0ul, manager.PlayOneShotSound("SFX", clip, default, 1f, 0f));
        game.Host.Step();
        Assert.Equal(sounding, engine.ActiveVoices);
        Assert.Equal(10, manager._pool.Count(v => v.Playing));

        // Once the clips have played out every voice is free again, and the next id follows the last one given.
        game.Host.RunFor(2.2);
        Assert.DoesNotContain(manager._pool, v => v.Playing);
        Assert.All(manager._pool, v => Assert.False(v.GameObject.ActiveSelf));
        Assert.Equal(11ul, manager.PlayOneShotSound("SFX", clip, default, 1f, 0f));
    }

    /// <summary>
    /// Each row spoils one condition and leaves the others valid, so a failure points to a single
    /// check: the track name, the clip or the volume.
    /// </summary>
    [Theory]
    [InlineData("NOWHERE", true, 1f)]
    [InlineData("SFX", false, 1f)]
    [InlineData("SFX", true, 0f)]
    public void ASoundWithNoTrackNoClipOrNoVolumePlaysNothing(string track, bool withClip, float volume)
    {
        using var game = Stage();
        var manager = ToolAudioManager._aManager;
        Assert.Equal(0ul, manager.PlayOneShotSound(track, withClip ? Tone("t", 0.2) : null, default, volume, 0f));
        Assert.DoesNotContain(manager._pool, v => v.Playing);
    }

    [Fact]
    public void ALoopRunsUntilStoppedAndStopsOnTheNextFrame()
    {
        using var game = Stage();
        var id = ToolAudioManager.PlayLoopedSound(ACollectionType.Cooking);
        Assert.NotEqual(0ul, id);
        // The simmer is two seconds long: it is still going well after that.
        game.Host.RunFor(5);
        Assert.True(ToolAudioManager.IsLoopPlaying(id));

        ToolAudioManager.StopLoopedSound(id, 0f);
        // Even with no delay the loop counts as playing until the next step, so code that stops a
        // loop must not expect it to be gone in the same frame.
        Assert.True(ToolAudioManager.IsLoopPlaying(id));
        game.Host.Step();
        Assert.False(ToolAudioManager.IsLoopPlaying(id));
        Assert.DoesNotContain(ToolAudioManager._aManager._pool, v => v.Playing);

        // Stopping it again, or an id never given, changes nothing.
        ToolAudioManager.StopLoopedSound(id, 0f);
        ToolAudioManager.StopLoopedSound(999, 0f);
        game.Host.Step();
        // A new loop still gets an id, so the two stray stops did no harm to the service.
        Assert.NotEqual(0ul, ToolAudioManager.PlayLoopedSound(ACollectionType.Cooking));
    }

    [Fact]
    public void ALoopStoppedWithADelayPlaysOnUntilThen()
    {
        using var game = Stage();
        var id = ToolAudioManager.PlayLoopedSound(ACollectionType.Cooking);
        ToolAudioManager.StopLoopedSound(id, 1f);
        // The checks sit at 0.8 and 1.2 seconds, on either side of the one-second delay.
        game.Host.RunFor(0.8);
        Assert.True(ToolAudioManager.IsLoopPlaying(id));
        game.Host.RunFor(0.4);
        Assert.False(ToolAudioManager.IsLoopPlaying(id));
    }

    [Fact]
    public void MusicCrossFadesAndATrackAskedForWhileBothVoicesSoundWaitsAndTheNewestWins()
    {
        using var game = Stage();
        var manager = ToolAudioManager._aManager;
        var (a, b, c, d) = (Tone("a", 3), Tone("b", 3), Tone("c", 3), Tone("d", 3));
        void Play(AudioClip clip) => manager.PlayMusicWithLoop("MUSIC", clip, default, 1f, 0f, ToolAudioManager.MusicDecrement, ToolAudioManager.MusicDelay);

        Play(a);
        game.Host.RunFor(0.8);
        var first = manager._musicSources.Single(m => m.Playing);
        // The fade-in must have ended by now, and exactly at full volume, since the comparison has
        // no tolerance.
        Assert.Equal(1f, first.AudioSource.Volume);

        // Within half a second: the first fades out while the second fades in on the other voice.
        Play(b);
        game.Host.RunFor(0.2);
        // 0.2 seconds into the cross-fade both voices must still sound. A shorter fade would break
        // this check and the two requests below that depend on it.
        Assert.All(manager._musicSources, m => Assert.True(m.Playing));
        Assert.InRange(first.AudioSource.Volume, 0.01f, 0.99f);
        // Single throws unless exactly one other voice exists, so this also holds the service to
        // two music voices.
        var second = manager._musicSources.Single(m => m != first);
        Assert.Same(b, second.AudioSource.Clip);

        // Both still sound: nothing new starts yet, and of two waiting requests the later one is kept.
        Play(c);
        Play(d);
        // Sorted by name, so it does not matter which voice holds which clip.
        Assert.Equal([a, b], manager.PlayingMusic.OrderBy(m => m.Name));
        Assert.Same(d, manager.WaitingMusic);

        // By now a voice has come free and the waiting track has moved onto it. The older track
        // may still be fading, so the check for d alone comes only after another 1.5 seconds.
        game.Host.RunFor(1.5);
        Assert.Null(manager.WaitingMusic);
        Assert.Contains(d, manager.PlayingMusic);
        Assert.DoesNotContain(c, manager.PlayingMusic);
        game.Host.RunFor(1.5);
        Assert.Equal([d], manager.PlayingMusic);
        Assert.True(manager._musicSources.Single(m => m.Playing).AudioSource.Loop);
    }

    [Fact]
    public void StopMusicFadesEveryMusicVoiceOut()
    {
        using var game = Stage();
        ToolAudioManager.PlayMusic(BakeryMusic.OpenShop);
        game.Host.RunFor(1);
        ToolAudioManager.StopMusic();
        // The fade is caught part way: some music still sounds after 0.5 seconds and none after
        // 1.5.
        game.Host.RunFor(0.5);
        Assert.Contains(ToolAudioManager._aManager._musicSources, m => m.Playing);
        game.Host.RunFor(1);
        Assert.DoesNotContain(ToolAudioManager._aManager._musicSources, m => m.Playing);
    }

    /// <summary>
    /// The last row has no duration, so its level must be in place at once, without a single step.
    /// </summary>
    [Theory]
    [InlineData(ACollectionGroup.SFX, -13.7f, 0.5f)]
    [InlineData(ACollectionGroup.MUSIC, -41.3f, 1.25f)]
    [InlineData(ACollectionGroup.MUSIC, 3.3f, 0f)]
    public void ATrackFadeEndsExactlyOnItsTarget(ACollectionGroup group, float target, float seconds)
    {
        using var game = Stage();
        ToolAudioManager.SetVolumeLevelForTrack(group, target, seconds);
        if (seconds > 0)
        {
            game.Host.RunFor(seconds / 2);
            Assert.NotEqual(target, ToolAudioManager.GetVolumeForTrack(group));
            // Runs 0.1 seconds past the end: a fade of 1.25 is checked at 0.625 and again at 1.35.
            game.Host.RunFor(seconds / 2 + 0.1);
        }
        // Exact equality on values such as -13.7, so the fade has to land on the target itself and
        // not on a sum of small steps that comes close. The fader must also be cleared once it is
        // done.
        Assert.Equal(target, ToolAudioManager.GetVolumeForTrack(group));
        Assert.Null(ToolAudioManager._aManager._tracks[group.ToFString()].TrackFader);
    }

    [Fact]
    public void ANewLevelCancelsTheFadeRunningOnItsTrack()
    {
        using var game = Stage();
        ToolAudioManager.SetVolumeLevelForTrack(ACollectionGroup.SFX, -40f, 1f);
        game.Host.RunFor(0.3);
        ToolAudioManager.SetVolumeLevelForTrack(ACollectionGroup.SFX, -6f, 0f);
        // The first fade would have ended at 1 second and this runs to 1.5, so a fade that was
        // still alive would have pulled the level away from -6.
        game.Host.RunFor(1.2);
        Assert.Equal(-6f, ToolAudioManager.GetVolumeForTrack(ACollectionGroup.SFX));
    }

    [Fact]
    public void TheClosedShopTrackHasNoShortNameSoTheShortFormCallsLeaveItAlone()
    {
        using var game = Stage();
        ToolAudioManager.Init();
        var mixer = AudioEngine.Current!.Mixer;
        // SetFloat returning true proves that the mixer knows this name, so the unchanged level
        // below cannot come from a missing parameter.
        Assert.True(mixer.SetFloat("OFFMUSIC", -7f));
        ToolAudioManager.SetVolumeLevelForTrack(ACollectionGroup.OFFMUSIC, -30f, 0f);
        mixer.GetFloat("OFFMUSIC", out var db);
        Assert.Equal(-7f, db);
        Assert.Equal("", ACollectionGroup.OFFMUSIC.ToFString());
        Assert.Equal(float.MinValue, ToolAudioManager.GetVolumeForTrack(ACollectionGroup.OFFMUSIC));
        // The same number as float.MinValue, written out. It is the answer for a track that is not
        // found, so callers must not take it for a real level.
        Assert.Equal(-3.4028235e38f, ToolAudioManager._aManager.GetTrackVolume("NOWHERE"));
    }

    [Fact]
    public void EverySoundTheGamePlaysHasClipsToPickFrom()
    {
        using var game = Stage();
        foreach (var type in Enum.GetValues<ACollectionType>())
        {
            var c = ToolAudioManager._cManager.GetCollectionByName(type);
            // The pattern also fails on null, so a type without any collection is reported by name
            // instead of throwing.
            Assert.True(c is { bankCount: >= 3 }, type + " has too few clips");
            Assert.Equal(ACollectionGroup.SFX, c!.audioGroup);
        }
        // The names a visit forms: every customer who comes in, and the critic (who speaks as customer 0).
        var ids = Enum.GetValues<eClients>().Where(e => e is not eClients.Critic and not eClients.Turtle).Select(e => (int)e).Append(15);
        foreach (var id in ids)
            foreach (var mood in new[] { "HappyClient_", "SadClient_" })
            {
                // The name is the mood followed by the number, such as HappyClient_3, and has to
                // parse before its collection can be looked up.
                Assert.True(CharCollectionNames.TryParse(mood + id, out var type), mood + id);
                Assert.True(ToolAudioManager._cManager.GetCharacterCollectionByName(type) is { bankCount: >= 3 }, mood + id + " has no voice");
            }
        Assert.NotNull(ToolAudioManager._cManager.GetCharacterCollectionByName(CharACollectionType.HappyClient_Critic));
        Assert.NotNull(ToolAudioManager._cManager.GetCharacterCollectionByName(CharACollectionType.SadClient_Critic));
        // Each track must exist and last at least 60 seconds.
        foreach (var name in BakeryMusic.Names) Assert.True(ToolAudioManager._musicManager.GetMusicByName(name) is { Length: >= 60 }, name);
    }

    /// <summary>
    /// The refused rows are a number out of range, a bare number and the wrong case. Enum.TryParse
    /// alone would accept "3" as a numeric value, so the name check has to be stricter than that.
    /// </summary>
    [Theory]
    [InlineData("HappyClient_3", true)]
    [InlineData("SadClient_Critic", true)]
    [InlineData("HappyClient_99", false)]
    [InlineData("3", false)]
    [InlineData("happyclient_3", false)]
    public void OnlyAVoiceNamePlaysAVoice(string name, bool plays)
    {
        using var game = Stage();
        ToolAudioManager.PlaySoundFromCollectionByString(name);
        // Checked without a step, because a voice counts as playing as soon as the call returns.
        Assert.Equal(plays, ToolAudioManager._aManager._pool.Any(v => v.Playing));
    }

    [Fact]
    public void EachCustomerSoundsLikeNobodyElse()
    {
        var voices = CustomerVoices.Voices.Values.ToList();
        // Compares the four values together: two customers may share a pitch or a wave, but not
        // all four.
        Assert.Equal(voices.Count, voices.Select(v => (v.Pitch, v.Wave, v.Formant1, v.Syllable)).Distinct().Count());
        foreach (var id in CustomerVoices.Voices.Keys)
        {
            var happy = CustomerVoices.For(id, happy: true);
            var sad = CustomerVoices.For(id, happy: false);
            Assert.Equal(CustomerVoices.VariationsPerMood, happy.Count);
            // A sorry customer takes its time.
            Assert.True(sad.Average(c => c.Length) > happy.Average(c => c.Length), CustomerVoices.Voices[id].Who);
        }
    }

    [Fact]
    public void AnOlderClipListPlaysOnlyTheEntriesItHas()
    {
        using var game = Stage();
        var go = new GameObject("Clips");
        var player = go.AddComponent(new SoundManager());
        // PlaySound takes a position in this list, not an enum value. With four entries 0 to 3 are
        // valid, so 5 and -1 must be ignored and 3 plays CoinClink1.
        var clips = go.AddComponent(new SoundClips { clips = [eSoundClips.MenuTick1, eSoundClips.Plop1, eSoundClips.Twinkle1, eSoundClips.CoinClink1] });
        var engine = AudioEngine.Current!;
        game.Host.Step();
        var before = engine.ActiveVoices;
        clips.PlaySound(5);
        clips.PlaySound(-1);
        game.Host.Step();
        Assert.Equal(before, engine.ActiveVoices);
        clips.PlaySound(3);
        game.Host.Step();
        Assert.Equal(before + 1, engine.ActiveVoices);
        // Pins the size of the enum, so adding or removing a sound means changing this number too.
        Assert.Equal(94, Enum.GetValues<eSoundClips>().Length);
        Assert.All(Enum.GetValues<eSoundClips>(), c => Assert.True(SoundManager.GetSoundClip(c).Frames > 0));
        Assert.Same(player, SoundManager.instance);
    }

    [Fact]
    public void ASoundDeviceThatGoesAwayLeavesTheGameQuietAndPlaying()
    {
        using var game = Stage();
        var engine = AudioEngine.Current!;
        var device = new VanishingOutput();
        engine.Output = device;
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.MenuTap);
        game.Host.Step();
        // The device has already taken part in one step, so this tests losing a working output and
        // not one that never opened.
        device.Gone = true;
        for (var i = 0; i < 30; i++)
        {
            ToolAudioManager.PlaySoundFromCollection(ACollectionType.CoinsSingle);
            game.Host.Step();
        }
        Assert.IsType<NullAudioOutput>(engine.Output);
        // One failure in thirty steps shows that the engine dropped the device at its first
        // exception and did not try it again.
        Assert.Equal(1, device.Failures);
        game.Host.RunFor(0.5);
        Assert.NotEqual(0ul, ToolAudioManager.PlayLoopedSound(ACollectionType.Cooking));
    }

    /// <summary>
    /// An output that works until Gone is set and then throws on each Submit, counting the
    /// failures.
    /// </summary>
    private sealed class VanishingOutput : IAudioOutput
    {
        public bool Gone;
        public int Failures;
        public string Name => "vanishing";
        /// <summary>
        /// A fixed number whatever time has passed, so Submit does not depend on the length of a
        /// frame.
        /// </summary>
        public int FramesWanted(double elapsedSeconds) => 512;

        public void Submit(ReadOnlySpan<float> interleavedStereo)
        {
            if (!Gone) return;
            // Counted before the throw, since nothing after it would run.
            Failures++;
            throw new InvalidOperationException("the device went away");
        }

        public void Dispose() { }
    }
}
