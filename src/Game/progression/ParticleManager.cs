using System.Collections;
using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;
using Brindlewood.Engine.UI;

namespace Brindlewood;

/// <summary>
/// The small reward pictures that fly from where something was earned to where it is counted: coins and gems
/// to their counters, baked buns to their bread slots, hearts and stars to their bars. The manager sits on its
/// own screen layer above the counters; origins are world points (converted through the camera), targets may be
/// world or screen objects. Particles are pooled and never freed.
/// </summary>
public sealed class ParticleManager : Component
{
    /// <summary>Where a particle can fly, by index into <see cref="ParticleTargets"/>.</summary>
    public enum eParticleTarget
    {
        coins = 0,
        gems = 1,
        fish = 2,
        book = 3,
        experience = 4,
        slot1 = 5,
        slot2 = 6,
        slot3 = 7,
        love = 8,
        star = 9,
    }

    // Class-wide state of the running game (see GameState).
    private sealed class Shared
    {
        public ParticleManager? instance;
    }

    private static Shared S => GameState.Of<Shared>();

    public static ParticleManager? instance { get => S.instance; set => S.instance = value; }

    /// <summary>Idle particles, first in first out.</summary>
    public readonly Queue<CurvedAnimation> currencyPool = new();
    /// <summary>Scene transforms by <see cref="eParticleTarget"/>.</summary>
    public Transform?[] ParticleTargets = [];
    /// <summary>Pictures the scene offers; element 0 is the coin.</summary>
    public Sprite?[] ParticleSprites = [];
    /// <summary>The size of a new particle, in reference units (the template's).</summary>
    public Vector2 ParticleSize = new(78, 78);

    // Cosmetic only: the bend of a curve never moves the game's draws.
    private int _out;
    private int _bunches;
    private int _made;

    protected override bool WantsTicks => false;

    /// <summary>Particles flying now.</summary>
    public int Flying => _out;
    /// <summary>Particles made so far (the pool's size).</summary>
    public int Made => _made;

    protected override void Awake() => instance ??= this;

    protected override void OnDisable()
    {
        // Bunches stop with the manager; whatever they still owed the counters is shown now.
        _bunches = 0;
        Inventory.SettleFlights();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        Inventory.SettleFlights();
    }

    /// <summary>Flies <paramref name="steps"/> particles, <paramref name="delay"/> seconds apart; the last runs
    /// <paramref name="endCallback"/> on arrival, the others <paramref name="intervalCallback"/>.</summary>
    public void SpawnBunch(int steps, Vector2 position, Sprite? iSprite, eParticleTarget Target, float delay,
        Action? endCallback, Action? intervalCallback, Action? spawnCallback)
    {
        if (steps <= 0) return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning("ParticleManager: a bunch was asked for while the manager is hidden; it is dropped");
            return;
        }
        _bunches++;
        StartRoutine(Bunch(steps, position, iSprite, Target, delay, endCallback, intervalCallback, spawnCallback));
    }

    private IEnumerator Bunch(int steps, Vector2 position, Sprite? sprite, eParticleTarget target, float delay,
        Action? endCallback, Action? intervalCallback, Action? spawnCallback)
    {
        var wait = new WaitForSeconds(delay);
        for (var i = 0; i < steps; i++)
        {
            SpawnParticle(position, sprite, target, i == steps - 1 ? endCallback : intervalCallback);
            spawnCallback?.Invoke();
            yield return wait;
        }
        _bunches = Math.Max(0, _bunches - 1);
        CheckIdle();
    }

    /// <summary>One particle from a world point to a target by index; dropped (action and all) while the manager is hidden.</summary>
    public void SpawnParticle(Vector2 origin, Sprite? iSprite, eParticleTarget target, Action? endCallBack)
    {
        if (!GameObject.ActiveInHierarchy) return;
        var index = (int)target;
        var to = index >= 0 && index < ParticleTargets.Length ? ParticleTargets[index] : null;
        if (to == null) Log.Warning("ParticleManager: no target for " + target + "; the particle arrives at once");
        SpawnParticle(origin, iSprite, to, endCallBack);
    }

    /// <summary>One particle from a world point to a given transform (world or screen).</summary>
    public void SpawnParticle(Vector2 origin, Sprite? iSprite, Transform? target, Action? endCallBack)
    {
        if (target == null)
        {
            endCallBack?.Invoke();
            return;
        }
        if (currencyPool.Count == 0) currencyPool.Enqueue(MakeParticle());
        var head = currencyPool.Peek();
        if (endCallBack != null) head.endCall = endCallBack;
        if (iSprite != null && head.Picture != null) head.Picture.Sprite = iSprite;
        currencyPool.Dequeue();
        _out++;
        head.Launch(ToScreen(origin), target, (float)(CosmeticRandom.NextDouble() * 2.0 - 1.0));
    }

    /// <summary>A world point on this layer (screen reference units).</summary>
    public static Vector2 ToScreen(Vector2 world) => Camera.main is { } cam ? cam.WorldToReferencePoint(world) : world;

    private CurvedAnimation MakeParticle()
    {
        var go = new GameObject("Particle", Transform);
        go.Transform.Size = ParticleSize;
        go.AddComponent(new Image { Sprite = ParticleSprites.Length > 0 ? ParticleSprites[0] : null, PreserveAspect = true });
        var particle = go.AddComponent(new CurvedAnimation());
        particle.AnimationEnd += ReturnToPool;
        particle.InPool = true;
        go.SetActive(false);
        _made++;
        return particle;
    }

    private void ReturnToPool(CurvedAnimation particle)
    {
        if (particle.InPool) return;
        particle.InPool = true;
        particle.GameObject.SetActive(false);
        currencyPool.Enqueue(particle);
        _out = Math.Max(0, _out - 1);
        CheckIdle();
    }

    private void CheckIdle()
    {
        // Nothing flies any more: whatever a reward still owed the counters (a particle that was cut short) shows now.
        if (_out == 0 && _bunches == 0) Inventory.SettleFlights();
    }
}
