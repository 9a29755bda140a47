using System.Numerics;
using Brindlewood.Engine.Rendering;

namespace Brindlewood.Engine.Particles;

/// <summary>
/// Emits short-lived sprites: sparkles, hearts, dust and poofs. Particles live in the emitter's drawing
/// space (the world, or the canvas the emitter is under), so they stay where they were emitted when the
/// emitter moves, unless <see cref="SimulateInLocalSpace"/>. A fixed pool of <see cref="MaxParticles"/>
/// is allocated once; emitting, simulating and drawing allocate nothing after that.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private Particle[] _particles = [];
    private int _alive;
    private float _rateCarry;
    private bool _emitted;
    // A fixed default keeps particles the same from run to run; set Seed for a sequence of its own.
    private Random _random = new(0x5EED);

    /// <summary>Drawn for every particle when <see cref="Sprites"/> is empty; neither: solid squares.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Each particle picks one of these at random.</summary>
    public Sprite[]? Sprites { get; set; }
    /// <summary>Side of the solid square drawn when there is no sprite.</summary>
    public float SolidSize { get; set; } = 12f;

    public int MaxParticles { get; set; } = 64;
    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime { get; set; } = new(0.6f, 1f);
    /// <summary>Launch speed in units per second.</summary>
    public FloatRange Speed { get; set; } = new(100f, 200f);
    /// <summary>Launch direction in radians (0 is right, -π/2 is up the screen).</summary>
    public float Direction { get; set; } = -MathF.PI / 2f;
    /// <summary>Width of the launch cone in radians, centred on <see cref="Direction"/> (2π: every way).</summary>
    public float Spread { get; set; } = MathF.PI / 3f;
    /// <summary>Particles start anywhere within this distance of the emission point.</summary>
    public float SpawnRadius { get; set; }
    /// <summary>Acceleration in units per second squared; positive y pulls down the screen.</summary>
    public Vector2 Gravity { get; set; }
    /// <summary>Share of velocity lost per second (air resistance); 0 keeps it.</summary>
    public float Drag { get; set; }
    public FloatRange StartScale { get; set; } = 1f;
    /// <summary>Scale at the end of life, as a multiple of the start scale.</summary>
    public float EndScale { get; set; } = 1f;
    public FloatRange StartRotation { get; set; } = 0f;
    /// <summary>Spin in radians per second.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    /// <summary>Share of the life spent fading in from transparent.</summary>
    public float FadeIn { get; set; }
    /// <summary>Share of the life, at its end, spent fading out.</summary>
    public float FadeOut { get; set; } = 0.3f;
    /// <summary>Sideways sway in units, across the launch direction (floating hearts).</summary>
    public float WobbleAmplitude { get; set; }
    /// <summary>Sways per second.</summary>
    public FloatRange WobbleFrequency { get; set; } = new(1f, 2f);
    /// <summary>Particles emitted per second at the emitter's position, on top of <see cref="Emit(int)"/>.</summary>
    public float RatePerSecond { get; set; }
    /// <summary>Particles follow the emitter: positions are relative to its transform.</summary>
    public bool SimulateInLocalSpace { get; set; }
    public bool UseUnscaledTime { get; set; }
    /// <summary>Destroys the emitter's object once everything it emitted has died (one-shot effects).</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>Restarts the random sequence, so an effect plays the same every time.</summary>
    public int Seed { set => _random = new Random(value); }

    public int AliveCount => _alive;
    /// <summary>Size of the particle pool allocated so far.</summary>
    public int Capacity => _particles.Length;

    internal ReadOnlySpan<Particle> Alive => _particles.AsSpan(0, _alive);

    protected internal override bool WantsTicks => true;

    /// <summary>Emits at the emitter's own position.</summary>
    public void Emit(int count) => Emit(count, SimulateInLocalSpace ? Vector2.Zero : Transform.Position);

    /// <summary>Emits at a point of the drawing space (world or canvas units), or of the emitter's local space
    /// when <see cref="SimulateInLocalSpace"/>. Past <see cref="MaxParticles"/>, the rest are skipped.</summary>
    public void Emit(int count, Vector2 position)
    {
        if (_particles.Length != MaxParticles) Resize();
        var sprites = Sprites;
        for (var n = 0; n < count && _alive < _particles.Length; n++)
        {
            var angle = Direction + (Spread == 0f ? 0f : (_random.NextSingle() - 0.5f) * Spread);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var at = position;
            if (SpawnRadius > 0f)
            {
                var a = _random.NextSingle() * 2f * MathF.PI;
                at += new Vector2(MathF.Cos(a), MathF.Sin(a)) * (SpawnRadius * MathF.Sqrt(_random.NextSingle()));
            }
            _particles[_alive++] = new Particle
            {
                Position = at,
                Velocity = dir * Speed.Pick(_random),
                Life = MathF.Max(1e-3f, Lifetime.Pick(_random)),
                Rotation = StartRotation.Pick(_random),
                Spin = RotationSpeed.Pick(_random),
                StartScale = StartScale.Pick(_random),
                SpriteIndex = sprites is { Length: > 0 } ? _random.Next(sprites.Length) : -1,
                WobbleAxis = new Vector2(-dir.Y, dir.X),
                WobblePhase = _random.NextSingle() * 2f * MathF.PI,
                WobbleFrequency = WobbleFrequency.Pick(_random),
            };
            _emitted = true;
        }
    }

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _alive = 0;

    private void Resize()
    {
        var keep = Math.Min(_alive, Math.Max(0, MaxParticles));
        var next = new Particle[Math.Max(0, MaxParticles)];
        Array.Copy(_particles, next, keep);
        _particles = next;
        _alive = keep;
    }

    protected internal override void Update()
    {
        Simulate(UseUnscaledTime ? Engine.Time.unscaledDeltaTime : Engine.Time.deltaTime);
        if (DestroyWhenDone && _emitted && _alive == 0 && RatePerSecond <= 0f) GameObject.Destroy(GameObject);
    }

    /// <summary>Ages, moves and retires particles, and emits the continuous stream.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (RatePerSecond > 0f)
        {
            _rateCarry += RatePerSecond * dt;
            var whole = (int)_rateCarry;
            if (whole > 0)
            {
                _rateCarry -= whole;
                Emit(whole);
            }
        }
        var gravity = Gravity * dt;
        var keep = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // Swap the last live particle in and look at this slot again.
                _particles[i] = _particles[--_alive];
                i--;
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
        }
    }

    public override void Draw(in DrawContext ctx)
    {
        if (_alive == 0) return;
        var tint = Color;
        var local = SimulateInLocalSpace ? Transform.WorldMatrix : Matrix3x2.Identity;
        var sprites = Sprites;
        var solidRect = new RectF(-SolidSize / 2f, -SolidSize / 2f, SolidSize, SolidSize);
        for (var i = 0; i < _alive; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.Age / p.Life;
            var c = Color.Lerp(StartColor, EndColor, t) * tint;
            var a = c.A;
            if (FadeIn > 0f && t < FadeIn) a *= t / FadeIn;
            if (FadeOut > 0f && t > 1f - FadeOut) a *= (1f - t) / FadeOut;
            if (a <= 0f) continue;
            var sprite = p.SpriteIndex >= 0 && sprites != null && p.SpriteIndex < sprites.Length ? sprites[p.SpriteIndex] : Sprite;
            var scale = p.StartScale * (1f + (EndScale - 1f) * t);
            var m = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(p.Rotation) *
                    Matrix3x2.CreateTranslation(p.DrawPosition(WobbleAmplitude)) * local;
            if (sprite?.Texture is { } texture)
            {
                var size = sprite.Size;
                var rect = new RectF(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
                ctx.DrawRect(texture, rect, m, sprite.Uv, c with { A = a });
            }
            else if (sprite == null)
            {
                ctx.DrawRect(ctx.White, solidRect, m, RectF.Unit, c with { A = a });
            }
        }
    }
}
