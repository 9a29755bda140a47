/*
 * Checks that the player's switches and sliders reach the mixer, the save and the sound that comes
 * out. Most tests write levels into the store, build the settings or sliders on a bare stage, and
 * compare the mixer's tracks in decibels, where -80 stands for silence. Music changes fade over
 * ShopChangeFade, so exact comparisons come after the frames have run past it. Others use the
 * whole bakery, for what must survive a restart, for the splash and for the dip in the music
 * during a bake.
 */
using Brindlewood.Engine;
using Brindlewood.Engine.Audio;
using Brindlewood.Engine.Storage;
using Brindlewood.Engine.UI;

namespace Brindlewood.Game.Tests.Audio;

/// <summary>The player's sound choices: the switches and sliders, kept in the save and applied to the tracks.</summary>
public class SoundSettingsTests
{
    private static TestGame Stage() => new(TestGameOptions.OnStage(TestScene.Stage()));

    /// <summary>
    /// Reads the mixer of whichever engine is current, so it needs a live game, and after a restart
    /// it answers for the new one.
    /// </summary>
    private static float Level(string track)
    {
        AudioEngine.Current!.Mixer.GetFloat(track, out var db);
        return db;
    }

    /// <summary>
    /// Levels that a test expects from the start go into the store before this call: a stored SFX
    /// of -9 is on the track as soon as it returns.
    /// </summary>
    private static SoundSettings Settings() => new GameObject("Settings").AddComponent(new SoundSettings());

    [Theory]
    [InlineData(true, true, -12f, -80f)]
    [InlineData(true, false, -80f, -14f)]
    [InlineData(false, true, -80f, -80f)]
    [InlineData(false, false, -80f, -80f)]
    public void TheMusicSwitchPlaysTheShopsOwnTrackAtThePlayersLevel(bool on, bool shopOpen, float music, float offMusic)
    {
        using var game = Stage();
        game.Store.SetFloat("MUSIC", -12f);
        // The stored value is the reverse of the switch: 0 means on and 1 means off.
        game.Store.SetInt(SoundSettings.MusicOnKey, on ? 0 : 1);
        var settings = Settings();
        settings.MuteMusic(shopOpen);
        game.Host.RunFor(SoundSettings.ShopChangeFade + 0.1);
        Assert.Equal(music, Level("MUSIC"));
        Assert.Equal(offMusic, Level("OFFMUSIC"));
        Assert.Equal(on ? 0 : 1, game.Store.GetInt(SoundSettings.MusicOnKey));

        // Opening and closing the shop again and again never undoes the player's slider.
        for (var i = 0; i < 3; i++)
        {
            // No frame runs between these six calls, so the changes pile up on one another before
            // a single fade is waited for. The last call restores the starting state, hence the
            // same expected levels.
            settings.MuteMusic(!shopOpen);
            settings.MuteMusic(shopOpen);
        }
        game.Host.RunFor(SoundSettings.ShopChangeFade + 0.1);
        Assert.Equal(music, Level("MUSIC"));
        Assert.Equal(offMusic, Level("OFFMUSIC"));
    }

    [Fact]
    public void TheSoundSwitchSilencesTheSoundTrackAndBringsItBackAtThePlayersLevel()
    {
        using var game = Stage();
        game.Store.SetFloat("SFX", -9f);
        var settings = Settings();
        // No frames are run first: unlike the music, the sound track takes its level at once,
        // without a fade.
        Assert.Equal(-9f, Level("SFX"));
        settings.SetSoundOn(false);
        Assert.Equal(-80f, Level("SFX"));
        Assert.Equal(1, game.Store.GetInt(SoundSettings.SfxOnKey));
        settings.SetSoundOn(true);
        Assert.Equal(-9f, Level("SFX"));
        Assert.Equal(0, game.Store.GetInt(SoundSettings.SfxOnKey));
        Assert.True(SoundSettings.CanNotify());
        // The choice is written straight to the store, past the settings object, and CanNotify
        // must still see it.
        game.Store.SetInt(SoundSettings.NotifOnKey, 1);
        Assert.False(SoundSettings.CanNotify());
    }

    [Theory]
    [InlineData(ACollectionGroup.SFX, "SFX")]
    [InlineData(ACollectionGroup.MUSIC, "MUSIC")]
    [InlineData(ACollectionGroup.OFFMUSIC, "OFFMUSIC")]
    public void ASliderStartsAtZeroStoresItUnderItsTracksNameAndAStoredLevelIsAppliedAtOnce(ACollectionGroup channel, string key)
    {
        using var game = Stage();
        // The track under test has to be the one whose turn it is, or it would be held at -80
        // whatever the slider says. So the shop is shut for OFFMUSIC and open for the other two.
        Settings().MuteMusic(channel != ACollectionGroup.OFFMUSIC);
        var fresh = Slider(channel);
        Assert.Equal(0f, fresh._slider!.Value);
        Assert.True(game.Store.HasKey(key));
        Assert.Equal(0f, game.Store.GetFloat(key));
        Assert.False(game.Store.HasKey(""));

        game.Store.SetFloat(key, -20f);
        var stored = Slider(channel);
        Assert.Equal(-20f, stored._slider!.Value);
        Assert.Equal(-20f, Level(key));

        // The finger moves it: the track follows, and the level is kept when the finger lets go.
        stored._slider.Value = -6f;
        Assert.Equal(-6f, Level(key));
        stored.KeepLevel();
        Assert.Equal(-6f, game.Store.GetFloat(key));
        // The bottom of the slider means silence, the same -80 that a switch gives.
        stored._slider.Value = SoundSettings.SliderMin;
        Assert.Equal(-80f, Level(key));
    }

    [Fact]
    public void WhatTheSwitchesSilenceIsSilentAtTheOutput()
    {
        using var game = Stage();
        var output = new ManualAudioOutput(framesPerStep: 735);
        AudioEngine.Current!.Output = output;
        var settings = Settings();
        settings.MuteMusic(true);
        ToolAudioManager.PlayMusic(BakeryMusic.OpenShop);
        // Drops what was received earlier, so the peak covers just the next 0.3 seconds. An output
        // that received nothing counts as 0.
        float Loudest()
        {
            output.Clear();
            game.Host.RunFor(0.3);
            return output.Received.Count == 0 ? 0f : output.Received.Max(MathF.Abs);
        }
        game.Host.RunFor(SoundSettings.ShopChangeFade + 0.5);
        // Music must be heard here first, or the zero after the switch would prove nothing.
        Assert.True(Loudest() > 0.01f);

        settings.SetMusicOn(false);
        // One frame passes before measuring, so that sound mixed around the moment of the switch
        // is not counted.
        game.Host.Step();
        Assert.Equal(0f, Loudest());

        ToolAudioManager.PlaySoundFromCollection(ACollectionType.DoorOpen);
        // The door is heard with the music off, so the music switch leaves the sound effects
        // alone.
        Assert.True(Loudest() > 0.01f);
        settings.SetSoundOn(false);
        game.Host.Step();
        ToolAudioManager.PlaySoundFromCollection(ACollectionType.DoorOpen);
        Assert.Equal(0f, Loudest());
    }

    /// <summary>
    /// The Slider is added before the control that works with it, and the tests read the control's
    /// _slider as soon as this returns.
    /// </summary>
    private static AudioSliderControl Slider(ACollectionGroup channel)
    {
        var go = new GameObject("Slider");
        go.AddComponent(new Slider());
        return go.AddComponent(new AudioSliderControl { _audioChannel = channel });
    }

    [Fact]
    public void TheSwitchesAndLevelsComeBackAfterARestartBeforeTheFirstSound()
    {
        using var game = TestGame.InTheBakery();
        var settings = SoundSettings.instance!;
        game.Store.SetFloat("SFX", -9f);
        game.Store.SetFloat("MUSIC", -15f);
        settings.SetMusicOn(false);
        settings.SetSoundOn(false);

        game.Restart();
        // Applied at boot, while the splash is still up.
        Assert.Equal(-80f, Level("SFX"));
        Assert.Equal(-80f, Level("MUSIC"));
        Assert.Equal(-80f, Level("OFFMUSIC"));
        game.EnterBakery();
        // The restart replaced the settings object, so the reference taken before it must not be
        // used any more.
        settings = SoundSettings.instance!;
        Assert.False(settings.MusicOn);
        Assert.False(settings.SoundOn);
        Assert.True(settings.NotificationsOn);

        settings.SetSoundOn(true);
        settings.SetMusicOn(true);
        game.Host.RunFor(SoundSettings.ShopChangeFade + 0.1);
        Assert.Equal(-9f, Level("SFX"));
        // The shop may be open or shut at this point, so the expected pair comes from MusicLevels.
        // The last assertion ties it back to the stored -15, taking the offset off again when the
        // closed shop's track is the one playing.
        var (open, closed) = SoundSettings.MusicLevels(true, SoundSettings.ShopOpen, game.Store);
        Assert.Equal(open, Level("MUSIC"));
        Assert.Equal(closed, Level("OFFMUSIC"));
        Assert.Equal(-15f, SoundSettings.ShopOpen ? open : closed - SoundSettings.ClosedShopOffset);
    }

    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(0.35f, true)]
    [InlineData(0f, false)]
    public void TheSplashReadsTheOlderPlayersLevelAsTheFloatItIs(float level, bool chimes)
    {
        var store = new MemoryKeyStore();
        // The level has to be in the store before the game is built on it, because the splash is
        // already up after the first step.
        store.SetFloat(SoundManager.MusicLevelKey, level);
        using var game = new TestGame(TestGameOptions.Bakery with { Store = TestStore.Holding(store) });
        game.Host.Step();
        var splash = GameObject.Find(SplashScene.Name)!.GetComponentInChildren<SplashSceneLoader>()!;
        Assert.Equal(chimes, splash.SplashSource!.IsPlaying);
    }

    [Fact]
    public void TheBakeryPlaysTheOpenShopMusicAndTheClosedShopLoopSideBySide()
    {
        using var game = TestGame.InTheBakery();
        game.Host.RunFor(1);
        Assert.Contains(ToolAudioManager._musicManager.GetMusicByName(BakeryMusic.OpenShop)!, ToolAudioManager._aManager.PlayingMusic);
        var closed = GameObject.Find("Settings")!.GetComponent<PlayBackgroundAudio>()!.closedShopSource!;
        // The closed shop's loop runs whether or not the shop is open. It has its own source on
        // the OFFMUSIC track, so the track's level decides whether it is heard.
        Assert.True(closed.IsPlaying);
        Assert.Equal("OFFMUSIC", closed.OutputGroup!.Name);
    }
}

/// <summary>The music while a bun bakes: it dips while the finger is down and comes back to the player's own level.</summary>
public class CookingDuckTests
{
    [Theory]
    [InlineData(-12f)]
    [InlineData(3f)]
    public void TheMusicDipsUnderTheTapsAndComesBackToThePlayersLevel(float level)
    {
        using var world = TestGame.AtTheCounter(TestGameOptions.Bakery.InWindow(540, 960));
        world.Store.SetFloat("MUSIC", level);
        SoundSettings.instance!.MuteMusic(true);
        world.Host.RunFor(SoundSettings.ShopChangeFade + 0.2);
        AudioEngine.Current!.Mixer.GetFloat("MUSIC", out var before);
        Assert.Equal(level, before);

        world.Host.Tap(world.Host.Find("ShapeSlot0"));
        world.Host.Tap(world.Host.Find("FillingSlot0"));
        world.Host.Step();
        world.Host.Tap(world.Host.Find(MixingTableScene.CookButtonName));
        world.Host.Step();
        // The press is held until ReleaseAt, so the reading half a second later falls while the
        // finger is still down.
        world.Host.PressAt(new System.Numerics.Vector2(540, 1500));
        world.Host.RunFor(0.5);
        AudioEngine.Current!.Mixer.GetFloat("MUSIC", out var ducked);
        Assert.True(ducked < level - 10f, "the music stayed at " + ducked);
        world.Host.ReleaseAt(new System.Numerics.Vector2(540, 1500));
        // Leaves time for the music to climb all the way back, since the level afterwards must
        // match exactly and not just come near.
        world.Host.RunFor(8);
        AudioEngine.Current!.Mixer.GetFloat("MUSIC", out var after);
        Assert.Equal(level, after);
    }
}
