using System.Numerics;
using Brindlewood.Engine;
using Brindlewood.Engine.Rendering;

namespace Brindlewood;

/// <summary>
/// The small reward pictures that fly from where something was earned to where it is counted. Until the
/// flights exist a particle arrives at once: its arrival action runs straight away.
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

    public static ParticleManager? instance;

    static ParticleManager() => Runtime.Booted += _ => instance = null;

    public Transform?[] ParticleTargets = [];
    public Sprite?[] ParticleSprites = [];

    protected override bool WantsTicks => false;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void SpawnParticle(Vector2 origin, Sprite? iSprite, eParticleTarget target, Action? endCallBack) => endCallBack?.Invoke();

    public void SpawnParticle(Vector2 origin, Sprite? iSprite, Transform target, Action? endCallBack) => endCallBack?.Invoke();

    public void SpawnBunch(int steps, Vector2 position, Sprite? iSprite, eParticleTarget Target, float delay,
        Action? endCallback, Action? intervalCallback, Action? spawnCallback)
    {
        for (var i = 0; i < steps; i++)
        {
            (i == steps - 1 ? endCallback : intervalCallback)?.Invoke();
            spawnCallback?.Invoke();
        }
    }
}
