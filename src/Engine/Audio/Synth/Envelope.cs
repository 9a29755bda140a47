namespace Brindlewood.Engine.Audio;

/// <summary>
/// An ADSR level shape in seconds: rise over <see cref="Attack"/>, fall to <see cref="Sustain"/> (0..1) over
/// <see cref="Decay"/>, hold while the note is held, then fall to silence over <see cref="Release"/>.
/// The attack is an S-curve from exactly zero, and decay and release bend like a struck or plucked sound
/// (<see cref="Curve"/> 1 is straight, higher falls faster at first). Attack and release never go below a
/// millisecond or so, so no tone can start or stop with a click.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release, double Curve = 3)
{
    private const double MinimumAttack = 0.001;
    private const double MinimumRelease = 0.004;

    /// <summary>A struck or plucked sound: quick rise, dies away over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(double decay, double attack = 0.002) => new(attack, decay, 0, 0.02);

    /// <summary>A held sound that swells in and lets go softly.</summary>
    public static Envelope Pad(double attack = 0.15, double release = 0.5, double sustain = 0.8) => new(attack, 0.2, sustain, release, 2);

    public double AttackSeconds => Math.Max(MinimumAttack, Attack);
    public double ReleaseSeconds => Math.Max(MinimumRelease, Release);

    /// <summary>How long a note holds when nothing says otherwise: until a pluck has died away.</summary>
    public double NaturalHold => AttackSeconds + Math.Max(0, Decay) + (Sustain > 0 ? 0.25 : 0);

    /// <summary>Seconds from the note's start until it is silent, for a note held <paramref name="hold"/> seconds.</summary>
    public double AudibleSeconds(double hold)
    {
        // With no sustain a note that outlasts its decay has nothing left to release.
        var struck = AttackSeconds + Math.Max(0, Decay);
        return Sustain <= 0 && hold >= struck ? struck : hold + ReleaseSeconds;
    }

    /// <summary>Level at <paramref name="t"/> seconds into a note held for <paramref name="hold"/> seconds.</summary>
    public double Level(double t, double hold)
    {
        if (t < 0) return 0;
        if (t < hold) return Held(t);
        return Released(t - hold, Held(hold));
    }

    /// <summary>Level <paramref name="r"/> seconds into the release, starting from <paramref name="from"/>.</summary>
    internal double Released(double r, double from)
    {
        var release = ReleaseSeconds;
        if (r >= release) return 0;
        return from * Bend(1 - r / release);
    }

    internal double Held(double t)
    {
        var a = AttackSeconds;
        if (t < a) return 0.5 - 0.5 * Math.Cos(Math.PI * t / a);
        t -= a;
        var s = Math.Clamp(Sustain, 0, 1);
        if (Decay <= 0 || t >= Decay) return s;
        return s + (1 - s) * Bend(1 - t / Decay);
    }

    private double Bend(double x) => Curve switch
    {
        <= 1 => x,
        2 => x * x,
        3 => x * x * x,
        _ => Math.Pow(x, Curve),
    };
}
