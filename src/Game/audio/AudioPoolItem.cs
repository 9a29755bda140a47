using Brindlewood.Engine;
using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>One voice of the audio manager: an object with its own source, reused for sound after sound.</summary>
public sealed class AudioPoolItem
{
    public GameObject GameObject = null!;
    public Transform Transform = null!;
    public AudioSource AudioSource = null!;
    public float Unimportance = float.MaxValue;
    public bool Playing;
    public Routine? Coroutine;
    public ulong ID;
}
