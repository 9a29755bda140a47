namespace Brindlewood.Engine.Audio;

/// <summary>A tiny seeded generator for noise, so a sound renders the same every time.</summary>
internal struct SynthRandom
{
    private uint _state;

    public SynthRandom(int seed) => _state = Mix((uint)seed) | 1u;

    public static int Combine(int a, int b) => (int)Mix((uint)a * 0x9E3779B1u ^ (uint)b);

    /// <summary>Uniform in [-1, 1).</summary>
    public double NextSigned()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2.0 / (1 << 24)) - 1.0;
    }

    private static uint Mix(uint h)
    {
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }
}
