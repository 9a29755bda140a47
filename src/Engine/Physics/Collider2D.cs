using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Brindlewood.Engine.Physics;

/// <summary>
/// A shape for physics. On an object with a <see cref="Rigidbody2D"/> it is part of that body; otherwise it
/// is a static shape that follows its transform when game code moves it. Size and offset are local world
/// units, scaled by the transform's scale when the shape is built (call <see cref="Rebuild"/> after changing
/// them). Trigger colliders report overlaps instead of pushing.
/// </summary>
public abstract class Collider2D : Component
{
    private readonly List<Fixture> _fixtures = new();
    private PhysicsWorld? _world;
    private Body? _body;
    private bool _ownsBody;
    private Rigidbody2D? _rigidbody;
    private bool _isTrigger;
    private float _friction = 0.4f;
    private float _bounciness;
    private Vector2 _syncedPosition;
    private float _syncedRotation;

    internal int Id { get; private set; }
    internal bool IsAttached => _body != null;
    internal IReadOnlyList<Fixture> Fixtures => _fixtures;

    protected internal override bool WantsTicks => false;

    /// <summary>Shape centre relative to the object's pivot, in local units.</summary>
    public Vector2 Offset { get; set; }

    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; foreach (var f in _fixtures) f.IsSensor = value; }
    }

    /// <summary>0 slides freely; 1 grips.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = MathF.Max(0f, value); foreach (var f in _fixtures) f.Friction = _friction; }
    }

    /// <summary>0 stops dead; 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set { _bounciness = MathF.Max(0f, value); foreach (var f in _fixtures) f.Restitution = _bounciness; }
    }

    public Rigidbody2D? AttachedRigidbody => _rigidbody;

    protected override void OnEnable()
    {
        _world = PhysicsWorld.For(Runtime.Current);
        if (Id == 0) Id = _world.NextColliderId();
        Attach();
    }

    protected override void OnDisable() => Detach();

    /// <summary>Builds the shape again from the current size, offset and scale.</summary>
    public void Rebuild()
    {
        if (!IsActiveAndEnabled) return;
        Detach();
        Attach();
    }

    /// <summary>Adds this collider's shapes to <paramref name="body"/>; sizes arrive already in metres.</summary>
    internal abstract void CreateFixtures(Body body, Func<Vector2, nkast.Aether.Physics2D.Common.Vector2> toMeters, Vector2 scale, List<Fixture> into);

    internal void Attach()
    {
        if (_body != null || _world == null) return;
        var rb = GetComponent<Rigidbody2D>();
        if (rb is { IsActiveAndEnabled: true, Body: { } rbBody })
        {
            _body = rbBody;
            _ownsBody = false;
            _rigidbody = rb;
        }
        else
        {
            _syncedPosition = Transform.Position;
            _syncedRotation = Transform.Rotation;
            _body = _world.World.CreateBody(_world.ToMeters(_syncedPosition), _syncedRotation, BodyType.Static);
            _body.Tag = this;
            _ownsBody = true;
            _rigidbody = null;
            _world.RegisterStatic(this);
        }
        var scale = Transform.LossyScale;
        scale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        try
        {
            CreateFixtures(_body, _world.ToMeters, scale, _fixtures);
        }
        catch (Exception e)
        {
            Log.Error(GetType().Name + " on " + GameObject + " could not build its shape: " + e.Message);
        }
        foreach (var f in _fixtures)
        {
            f.Tag = this;
            f.IsSensor = _isTrigger;
            f.Friction = _friction;
            f.Restitution = _bounciness;
        }
        _rigidbody?.AddCollider(this);
    }

    internal void Detach()
    {
        if (_body == null || _world == null) return;
        if (_ownsBody)
        {
            _world.World.Remove(_body);
            _world.UnregisterStatic(this);
        }
        else
        {
            foreach (var f in _fixtures) _body.Remove(f);
            _rigidbody?.RemoveCollider(this);
        }
        _fixtures.Clear();
        _body = null;
        _rigidbody = null;
    }

    /// <summary>The rigidbody is going away with its shapes; take a static body of our own before the next step.</summary>
    internal void LoseBody()
    {
        _fixtures.Clear();
        _body = null;
        _rigidbody = null;
        _world?.AttachLater(this);
    }

    /// <summary>A static shape moved by game code is placed where its transform now is.</summary>
    internal void FollowTransform()
    {
        if (_body == null || !_ownsBody || _world == null) return;
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        if (Vector2.DistanceSquared(pos, _syncedPosition) <= 1e-6f && MathF.Abs(rot - _syncedRotation) <= 1e-6f) return;
        _syncedPosition = pos;
        _syncedRotation = rot;
        _body.SetTransform(_world.ToMeters(pos), rot);
    }
}
