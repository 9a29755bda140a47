using Brindlewood.Engine;
using Brindlewood.Engine.Storage;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// A volume slider of the settings: it shows the level stored under its track's name (or starts at 0 and stores
/// that), its track follows while the finger moves it, and the level is stored when the finger lets go.
/// Levels are in decibels over <see cref="SoundSettings.SliderMin"/>..<see cref="SoundSettings.SliderMax"/>.
/// </summary>
public sealed class AudioSliderControl : Component, IPointerUpHandler
{
    public ACollectionGroup _audioChannel = ACollectionGroup.MUSIC;
    public float fadeTime;
    public Slider? _slider;

    protected override bool WantsTicks => false;

    /// <summary>The key the level is stored under: the track's own name.</summary>
    public string Key => _audioChannel.LevelKey();

    protected override void Awake()
    {
        _slider ??= GameObject.GetComponent<Slider>();
        if (_slider == null) return;
        _slider.MinValue = SoundSettings.SliderMin;
        _slider.MaxValue = SoundSettings.SliderMax;
        var store = GameState.Service<IKeyStore>();
        if (store.HasKey(Key)) _slider.SetValueWithoutNotify(store.GetFloat(Key));
        else
        {
            _slider.SetValueWithoutNotify(SoundSettings.DefaultLevel);
            store.SetFloat(Key, SoundSettings.DefaultLevel);
        }
        SoundSettings.Follow(_audioChannel);
        _slider.OnValueChanged.AddListener(OnMoved);
    }

    private void OnMoved(float value)
    {
        // The track follows the finger; the level it plays at is read from the save, so write it as it goes.
        GameState.Service<IKeyStore>().SetFloat(Key, value);
        SoundSettings.Follow(_audioChannel);
    }

    public void OnPointerUp(PointerEventData e) => KeepLevel();

    /// <summary>Keeps the slider's level in the save.</summary>
    public void KeepLevel()
    {
        if (_slider != null) GameState.Service<IKeyStore>().SetFloat(Key, _slider.Value);
    }
}
