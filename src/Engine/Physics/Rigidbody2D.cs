using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Brindlewood.Engine.Physics;

/// <summary>
/// Puts its object under physics. Colliders on the same object become its shapes. After every step the
/// body's position and rotation are written to the transform; a transform moved by game code (or a tween)
/// between steps teleports the body there. Units: world units (reference pixels) and seconds; mass in kg.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private readonly List<Collider2D> _colliders = new();
    private PhysicsWorld? _world;
    private RigidbodyType2D _type = RigidbodyType2D.Dynamic;
    private float _gravityScale = 1f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _freezeRotation;
    private bool _continuous;
    private Vector2 _syncedPosition;
    private float _syncedRotation;
    private bool _hasMove;
    private Vector2 _moveTarget;
    private bool _restoreVelocity;
    private AVector2 _velocityBeforeMove;

    internal Body? Body { get; private set; }

    protected internal override bool WantsTicks => false;

    public RigidbodyType2D BodyType
    {
        get => _type;
        set
        {
            _type = value;
            if (Body == null) return;
            Body.BodyType = ToAether(value);
            ApplyMass();
            ApplyGravityScale();
        }
    }

    /// <summary>Multiplies the world's gravity for this body (0: floats).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; ApplyGravityScale(); }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Body != null && _world != null ? _world.ToPixels(Body.LinearVelocity) : _velocity;
        set
        {
            _velocity = value;
            if (Body != null && _world != null) Body.LinearVelocity = _world.ToMeters(value);
        }
    }

    /// <summary>Radians per second, clockwise on screen.</summary>
    public float AngularVelocity
    {
        get => Body?.AngularVelocity ?? _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body != null) Body.AngularVelocity = value;
        }
    }

    /// <summary>Kilograms, whatever the size of the colliders (they share it by area).</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(1e-4f, value); ApplyMass(); }
    }

    /// <summary>Linear damping: share of velocity lost per second, roughly.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); if (Body != null) Body.LinearDamping = _drag; }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); if (Body != null) Body.AngularDamping = _angularDrag; }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set { _freezeRotation = value; if (Body != null) Body.FixedRotation = value; }
    }

    /// <summary>Continuous collision against other dynamic bodies, for small fast things that must not tunnel.</summary>
    public bool ContinuousDetection
    {
        get => _continuous;
        set { _continuous = value; if (Body != null) Body.IsBullet = value; }
    }

    public bool IsSleeping => Body != null && !Body.Awake;

    public Vector2 Position => Transform.Position;

    /// <summary>Pushes for one step, in kg·units/s² (apply it every fixed update for a steady push).</summary>
    public void AddForce(Vector2 force)
    {
        if (Body == null || _world == null || _type != RigidbodyType2D.Dynamic) return;
        Body.ApplyForce(_world.ToMeters(force));
    }

    /// <summary>Changes velocity at once by impulse / mass, in kg·units/s.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Body == null || _world == null || _type != RigidbodyType2D.Dynamic) return;
        Body.ApplyLinearImpulse(_world.ToMeters(impulse));
    }

    public void AddTorque(float torque)
    {
        if (Body == null || _world == null || _type != RigidbodyType2D.Dynamic) return;
        Body.ApplyTorque(torque / (_world.PixelsPerMeter * _world.PixelsPerMeter));
    }

    /// <summary>
    /// Moves the body to a world point during the next step. A kinematic body travels there, pushing dynamic
    /// bodies on the way; a dynamic or static one is placed there.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        _hasMove = true;
        _moveTarget = position;
    }

    public void WakeUp()
    {
        if (Body != null) Body.Awake = true;
    }

    protected override void OnEnable()
    {
        _world = PhysicsWorld.For(Runtime.Current);
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        Body = _world.World.CreateBody(_world.ToMeters(pos), rot, ToAether(_type));
        Body.Tag = this;
        Body.LinearDamping = _drag;
        Body.AngularDamping = _angularDrag;
        Body.FixedRotation = _freezeRotation;
        Body.IsBullet = _continuous;
        Body.LinearVelocity = _world.ToMeters(_velocity);
        Body.AngularVelocity = _angularVelocity;
        ApplyGravityScale();
        _syncedPosition = pos;
        _syncedRotation = rot;
        _world.Register(this);
        // Colliders already here move from their own static bodies onto this one.
        var list = GameObject.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Collider2D c && c.IsActiveAndEnabled) c.Rebuild();
        ApplyMass();
    }

    protected override void OnDisable()
    {
        if (Body == null || _world == null) return;
        _velocity = _world.ToPixels(Body.LinearVelocity);
        _angularVelocity = Body.AngularVelocity;
        foreach (var c in _colliders.ToArray()) c.LoseBody();
        _colliders.Clear();
        _world.World.Remove(Body);
        _world.Unregister(this);
        Body = null;
    }

    internal void AddCollider(Collider2D c)
    {
        if (!_colliders.Contains(c)) _colliders.Add(c);
        ApplyMass();
    }

    internal void RemoveCollider(Collider2D c)
    {
        _colliders.Remove(c);
        ApplyMass();
    }

    /// <summary>Spreads the mass over the shapes by area, so rotation inertia matches the mass too.</summary>
    private void ApplyMass()
    {
        if (Body == null || _type != RigidbodyType2D.Dynamic) return;
        var area = 0f;
        foreach (var f in Body.FixtureList) area += f.Shape.MassData.Area;
        if (area <= 0f)
        {
            Body.ResetMassData();
            Body.Mass = _mass;
            return;
        }
        var density = _mass / area;
        foreach (var f in Body.FixtureList) f.Shape.Density = density;
        Body.ResetMassData();
    }

    private void ApplyGravityScale()
    {
        if (Body == null) return;
        // The solver's own gravity covers the usual scale of 1; other scales are pushed each step.
        Body.IgnoreGravity = _gravityScale != 1f;
    }

    internal void BeforeStep(float dt)
    {
        if (Body == null || _world == null) return;
        var pos = Transform.Position;
        var rot = Transform.Rotation;
        if (Vector2.DistanceSquared(pos, _syncedPosition) > 1e-6f || MathF.Abs(rot - _syncedRotation) > 1e-6f)
        {
            Body.SetTransform(_world.ToMeters(pos), rot);
            Body.Awake = true;
        }
        if (_hasMove)
        {
            _hasMove = false;
            var target = _world.ToMeters(_moveTarget);
            if (_type == RigidbodyType2D.Kinematic)
            {
                _velocityBeforeMove = Body.LinearVelocity;
                _restoreVelocity = true;
                var here = Body.Position;
                Body.LinearVelocity = new AVector2((target.X - here.X) / dt, (target.Y - here.Y) / dt);
            }
            else
            {
                Body.SetTransform(target, Body.Rotation);
                Body.Awake = true;
            }
        }
        if (_type == RigidbodyType2D.Dynamic && _gravityScale != 1f && _gravityScale != 0f && Body.Awake)
        {
            var g = _world.World.Gravity;
            var m = Body.Mass * _gravityScale;
            Body.ApplyForce(new AVector2(g.X * m, g.Y * m));
        }
    }

    internal void AfterStep()
    {
        if (Body == null || _world == null) return;
        if (_restoreVelocity)
        {
            _restoreVelocity = false;
            Body.LinearVelocity = _velocityBeforeMove;
        }
        if (_type == RigidbodyType2D.Static) return;
        Transform.Position = _world.ToPixels(Body.Position);
        var parentRotation = Transform.Parent?.Rotation ?? 0f;
        Transform.LocalRotation = Body.Rotation - parentRotation;
        _syncedPosition = Transform.Position;
        _syncedRotation = Transform.Rotation;
    }

    private static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
