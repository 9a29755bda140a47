using Brindlewood.Engine;
using Brindlewood.Engine.Audio;
using Brindlewood.Engine.Storage;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The music, sound and notification switches, kept in the save and applied to the mixer. The open-shop music
/// plays on "MUSIC" and the closed-shop music on "OFFMUSIC": the queue tells the settings when the shop opens or
/// closes (<see cref="MuteMusic(bool)"/>) and the music glides over to the other track. A switched-on track plays
/// at the player's own level from the volume sliders, so opening the shop never undoes a slider.
/// </summary>
public sealed class SoundSettings : Component
{
    public const string MusicOnKey = "MUSIC_ON_";
    public const string SfxOnKey = "SFX_ON_";
    public const string NotifOnKey = "NOTIF_ON_";
    /// <summary>A track switched off, or a slider at its bottom.</summary>
    public const float Silent = Decibels.Silence;
    /// <summary>The sliders' range in decibels; at the bottom a track is silent.</summary>
    public const float SliderMin = -30f;
    public const float SliderMax = 6f;
    /// <summary>Where a slider starts before the player has touched it.</summary>
    public const float DefaultLevel = 0f;
    /// <summary>The closed-shop music sits this much under the open-shop level unless it has a level of its own.</summary>
    public const float ClosedShopOffset = -2f;
    /// <summary>Seconds the music takes to glide from one track to the other when the shop opens or closes.</summary>
    public const float ShopChangeFade = 1.2f;

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public SoundSettings? instance;
        public bool shopOpen;
    }

    private static Shared S => GameState.Of<Shared>();

    public static SoundSettings? instance { get => S.instance; set => S.instance = value; }

    /// <summary>Whether the shop was open when the queue last said so.</summary>
    public static bool ShopOpen => S.shopOpen;

    public Toggle? musicToggle;
    public Toggle? sfxToggle;
    public Toggle? notifToggle;

    private bool _musicOn = true;
    private bool _sfxOn = true;
    private bool _notifOn = true;

    /// <summary>How often the music switch was applied.</summary>
    public int MusicApplied { get; private set; }

    protected override bool WantsTicks => false;

    protected override void Awake()
    {
        instance = this;
        musicToggle?.OnValueChanged.AddListener(v => { _musicOn = v; MuteMusic(); });
        sfxToggle?.OnValueChanged.AddListener(v => { _sfxOn = v; MuteSFX(); });
        notifToggle?.OnValueChanged.AddListener(v => { _notifOn = v; MuteNotif(); });
        LoadToggleState();
        MuteMusic();
        MuteSFX();
        MuteNotif();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private static IKeyStore Keys => GameState.Service<IKeyStore>();

    public bool MusicOn => _musicOn;
    public bool SoundOn => _sfxOn;
    public bool NotificationsOn => _notifOn;

    /// <summary>Sets the switches from the save: on when the stored value is 0 or missing.</summary>
    public void LoadToggleState()
    {
        var store = Keys;
        _musicOn = store.GetInt(MusicOnKey) == 0;
        _sfxOn = store.GetInt(SfxOnKey) == 0;
        _notifOn = store.GetInt(NotifOnKey) == 0;
        musicToggle?.SetIsOnWithoutNotify(_musicOn);
        sfxToggle?.SetIsOnWithoutNotify(_sfxOn);
        notifToggle?.SetIsOnWithoutNotify(_notifOn);
    }

    public void SetMusicOn(bool on)
    {
        _musicOn = on;
        musicToggle?.SetIsOnWithoutNotify(on);
        MuteMusic();
    }

    public void SetSoundOn(bool on)
    {
        _sfxOn = on;
        sfxToggle?.SetIsOnWithoutNotify(on);
        MuteSFX();
    }

    public void SetNotificationsOn(bool on)
    {
        _notifOn = on;
        notifToggle?.SetIsOnWithoutNotify(on);
        MuteNotif();
    }

    /// <summary>The shop opened or closed: the music glides to the track of the new state.</summary>
    public void MuteMusic(bool shopOpen)
    {
        S.shopOpen = shopOpen;
        ApplyMusic(ShopChangeFade);
    }

    /// <summary>Applies the music switch at once, for the shop state last told.</summary>
    public void MuteMusic() => ApplyMusic(0f);

    private void ApplyMusic(float fade)
    {
        MusicApplied++;
        Keys.SetInt(MusicOnKey, _musicOn ? 0 : 1);
        var (open, closed) = MusicLevels(_musicOn, S.shopOpen, Keys);
        ToolAudioManager.SetTrackLevel(ACollectionGroup.MUSIC, open, fade);
        ToolAudioManager.SetTrackLevel(ACollectionGroup.OFFMUSIC, closed, fade);
    }

    public void MuteSFX()
    {
        Keys.SetInt(SfxOnKey, _sfxOn ? 0 : 1);
        ToolAudioManager.SetTrackLevel(ACollectionGroup.SFX, _sfxOn ? PlayerLevel(ACollectionGroup.SFX, Keys) : Silent, 0f);
    }

    public void MuteNotif() => Keys.SetInt(NotifOnKey, _notifOn ? 0 : 1);

    /// <summary>True while the notification switch is on (the stored value is 0 or missing).</summary>
    public static bool CanNotify() => GameState.Service<IKeyStore>().GetInt(NotifOnKey) == 0;

    /// <summary>The level the open-shop music plays at now: the player's, or silence with the music off.</summary>
    public static float MusicLevel
    {
        get
        {
            var store = GameState.Service<IKeyStore>();
            return store.GetInt(MusicOnKey) == 0 ? PlayerLevel(ACollectionGroup.MUSIC, store) : Silent;
        }
    }

    /// <summary>A slider moved: its track follows at once, as far as its switch and the shop allow.</summary>
    public static void Follow(ACollectionGroup group)
    {
        var store = GameState.Service<IKeyStore>();
        if (group == ACollectionGroup.SFX)
        {
            ToolAudioManager.SetTrackLevel(group, store.GetInt(SfxOnKey) == 0 ? PlayerLevel(group, store) : Silent, 0f);
            return;
        }
        var (open, closed) = MusicLevels(store.GetInt(MusicOnKey) == 0, S.shopOpen, store);
        ToolAudioManager.SetTrackLevel(ACollectionGroup.MUSIC, open, 0f);
        ToolAudioManager.SetTrackLevel(ACollectionGroup.OFFMUSIC, closed, 0f);
    }

    /// <summary>The music tracks' levels for a switch and a shop state: only the shop state's own track sounds.</summary>
    public static (float Open, float Closed) MusicLevels(bool musicOn, bool shopOpen, IKeyStore store)
    {
        if (!musicOn) return (Silent, Silent);
        return shopOpen
            ? (PlayerLevel(ACollectionGroup.MUSIC, store), Silent)
            : (Silent, PlayerLevel(ACollectionGroup.OFFMUSIC, store));
    }

    /// <summary>
    /// The player's level for a track: what its slider stored, or where sliders start. The closed-shop music
    /// follows the music slider, a little softer, unless a level of its own was stored.
    /// </summary>
    public static float PlayerLevel(ACollectionGroup group, IKeyStore store)
    {
        var key = group.LevelKey();
        float level;
        if (store.HasKey(key)) level = store.GetFloat(key, DefaultLevel);
        else if (group == ACollectionGroup.OFFMUSIC) return Math.Max(Silent, PlayerLevel(ACollectionGroup.MUSIC, store) + ClosedShopOffset);
        else level = DefaultLevel;
        return level <= SliderMin ? Silent : Math.Min(level, SliderMax);
    }

    /// <summary>
    /// Applies the stored switches and levels straight to the mixer, before anything sounds (at boot: the splash
    /// already plays on these tracks). The shop counts as closed until the queue says otherwise.
    /// </summary>
    public static void ApplyStored(AudioMixer? mixer, IKeyStore store)
    {
        if (mixer == null) return;
        var (open, closed) = MusicLevels(store.GetInt(MusicOnKey) == 0, false, store);
        mixer.SetFloat(ACollectionGroup.MUSIC.TrackName(), open);
        mixer.SetFloat(ACollectionGroup.OFFMUSIC.TrackName(), closed);
        mixer.SetFloat(ACollectionGroup.SFX.TrackName(), store.GetInt(SfxOnKey) == 0 ? PlayerLevel(ACollectionGroup.SFX, store) : Silent);
    }
}
