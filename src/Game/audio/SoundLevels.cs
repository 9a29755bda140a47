using Brindlewood.Engine.Audio;

namespace Brindlewood;

/// <summary>
/// What a clip measures: its loudest sample, its loudness, any offset from zero and, for a loop, the step from its
/// last frame to its first next to the largest step the wave takes on either side of the seam (a click is a seam
/// step far larger than the wave's own), and the share of its energy above <see cref="SoundLevels.BrightHz"/> (a
/// shrill sound has a lot up there).
/// </summary>
public readonly record struct SoundLevel(float PeakDb, float RmsDb, float LoudnessDb, float DcOffset, float SeamJump, float StepNearSeam, float BrightShare);

/// <summary>
/// Measures and evens out the loudness of the synthesised sounds. Loudness is the energy of the clip's sounding
/// part: 20 ms windows within 20 dB of its loudest window, so a short tap and a long ring are compared by what
/// the ear hears, not by their silent tails.
/// </summary>
public static class SoundLevels
{
    private const int WindowMs = 20;
    private const float GateDb = 20f;
    private const int SeamFrames = 8;
    /// <summary>Where "bright" starts: the range a small speaker makes harsh.</summary>
    public const double BrightHz = 5000;

    /// <summary>The share of a clip's energy above <see cref="BrightHz"/>, through a steep (four-pole) high-pass.</summary>
    public static float BrightShare(AudioClip clip)
    {
        var s = clip.Samples;
        var ch = clip.Channels;
        // A Butterworth high-pass biquad, run twice.
        var w = 2 * Math.PI * BrightHz / clip.SampleRate;
        var alpha = Math.Sin(w) / (2 * 0.70710678118654752);
        var cos = Math.Cos(w);
        var a0 = 1 + alpha;
        double b0 = (1 + cos) / 2 / a0, b1 = -(1 + cos) / a0, b2 = (1 + cos) / 2 / a0, a1 = -2 * cos / a0, a2 = (1 - alpha) / a0;
        double all = 0, bright = 0;
        for (var c = 0; c < ch; c++)
        {
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0, u1 = 0, u2 = 0, v1 = 0, v2 = 0;
            for (var i = c; i < s.Length; i += ch)
            {
                double x = s[i];
                var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
                x2 = x1; x1 = x; y2 = y1; y1 = y;
                var v = b0 * y + b1 * u1 + b2 * u2 - a1 * v1 - a2 * v2;
                u2 = u1; u1 = y; v2 = v1; v1 = v;
                bright += v * v;
                all += x * x;
            }
        }
        return all <= 0 ? 0f : (float)(bright / all);
    }

    public static float ToDb(double linear) => linear <= 1e-9 ? -180f : (float)(20 * Math.Log10(linear));

    public static SoundLevel Measure(AudioClip clip)
    {
        var s = clip.Samples;
        var ch = clip.Channels;
        double peak = 0, sum = 0, dc = 0;
        foreach (var v in s)
        {
            peak = Math.Max(peak, Math.Abs(v));
            sum += (double)v * v;
            dc += v;
        }
        var n = Math.Max(1, s.Length);
        var frames = clip.Frames;
        double near = 0;
        for (var k = 1; k < Math.Min(SeamFrames, frames); k++)
            for (var c = 0; c < ch; c++)
            {
                near = Math.Max(near, Math.Abs(s[k * ch + c] - s[(k - 1) * ch + c]));
                near = Math.Max(near, Math.Abs(s[(frames - k) * ch + c] - s[(frames - k - 1) * ch + c]));
            }
        double seam = 0;
        for (var c = 0; c < ch && frames > 1; c++) seam = Math.Max(seam, Math.Abs(s[c] - s[(frames - 1) * ch + c]));
        return new SoundLevel(ToDb(peak), ToDb(Math.Sqrt(sum / n)), Loudness(clip), (float)(dc / n), (float)seam, (float)near, BrightShare(clip));
    }

    /// <summary>Gated loudness in dB below full scale.</summary>
    public static float Loudness(AudioClip clip)
    {
        var s = clip.Samples;
        var ch = clip.Channels;
        var window = Math.Max(1, clip.SampleRate * WindowMs / 1000);
        var energies = new List<double>();
        for (var start = 0; start < clip.Frames; start += window)
        {
            var end = Math.Min(clip.Frames, start + window);
            double e = 0;
            for (var i = start * ch; i < end * ch; i++) e += (double)s[i] * s[i];
            energies.Add(e / ((end - start) * ch));
        }
        if (energies.Count == 0) return -180f;
        var loudest = energies.Max();
        if (loudest <= 0) return -180f;
        var gate = loudest * Math.Pow(10, -GateDb / 10);
        double total = 0;
        var counted = 0;
        foreach (var e in energies)
            if (e >= gate) { total += e; counted++; }
        return ToDb(Math.Sqrt(total / counted));
    }

    /// <summary>
    /// The clip scaled to <paramref name="loudnessDb"/>, never letting its peak pass <paramref name="peakCeiling"/>
    /// (a sharp sound then stays a little quieter rather than clipping). A loop also has any offset from zero taken
    /// out; a one-shot keeps its edges at exactly zero, and its recipe's low cut keeps it centred.
    /// </summary>
    public static AudioClip Balanced(AudioClip clip, float loudnessDb, float peakCeiling = 0.8f, bool loop = false)
    {
        var samples = clip.Samples.ToArray();
        var ch = clip.Channels;
        for (var c = 0; c < ch && loop; c++)
        {
            double mean = 0;
            for (var i = c; i < samples.Length; i += ch) mean += samples[i];
            mean /= Math.Max(1, samples.Length / ch);
            if (Math.Abs(mean) < 1e-7) continue;
            for (var i = c; i < samples.Length; i += ch) samples[i] -= (float)mean;
        }
        var shifted = new AudioClip(clip.Name, clip.SampleRate, ch, samples);
        var now = Loudness(shifted);
        var gain = now <= -170f ? 1.0 : Math.Pow(10, (loudnessDb - now) / 20);
        var peak = 0f;
        foreach (var v in samples) peak = Math.Max(peak, Math.Abs(v));
        if (peak > 0 && peak * gain > peakCeiling) gain = peakCeiling / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(samples[i] * gain);
        return new AudioClip(clip.Name, clip.SampleRate, ch, samples);
    }
}
