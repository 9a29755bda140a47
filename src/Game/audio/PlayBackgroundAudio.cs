using Brindlewood.Engine;
using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// Starts the bakery's music when the bakery comes up: "BGOpen" through the music voices on the open-shop track,
/// and beside it the closed-shop loop on its own track. Both run all the time; the settings turn up the one that
/// fits the shop, so the change is a glide between two tunes in the same key, never a restart.
/// </summary>
public sealed class PlayBackgroundAudio : Component
{
    public string musicName = BakeryMusic.OpenShop;

    public AudioSource? closedShopSource;

    protected override bool WantsTicks => false;

    protected override void Start()
    {
        ToolAudioManager.PlayMusic(BakeryMusic.OpenShop);
        var mixer = GameMixer.Prepare(AudioEngine.Current);
        closedShopSource = GameObject.AddComponent(new AudioSource
        {
            Clip = ToolAudioManager._musicManager.GetMusicByName(BakeryMusic.ClosedShop),
            Loop = true,
            OutputGroup = mixer?.GroupOfParameter(ACollectionGroup.OFFMUSIC.TrackName()),
        });
        closedShopSource.Play();
    }
}
