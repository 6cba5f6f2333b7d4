using System.Numerics;
using Jitter2.Dynamics;
using Spraywake.Engine.SceneGraph;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Spraywake.Engine.Physics;

/// <summary>
/// Puts its object under the physics simulation, with the colliders on it and on its children.
/// The object's transform follows the body after each fixed step; moving the transform from game
/// code teleports the body. Gravity and drag are applied here, not by the physics engine, so drag
/// can differ per axis.
/// </summary>
public sealed class Rigidbody : Component
{
    private static readonly TimeSpan DefaultSleepDelay = TimeSpan.FromSeconds(1);

    private readonly List<Collider> _colliders = [];
    private JBody? _body;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _canSleep = true;
    private RigidbodyConstraints _constraints;
    private Vector3 _pendingVelocityChange;
    private Vector3 _pendingAcceleration;
    private Vector3? _moveTarget;
    private Quaternion? _rotationTarget;
    private bool _drivenLastStep;
    private Vector3 _syncedPosition;
    private Quaternion _syncedRotation;

    /// <summary>World velocity in metres per second.</summary>
    public Vector3 Velocity
    {
        get => _body is null ? _velocity : _body.Velocity;
        set
        {
            _velocity = value;
            if (_body is null)
                return;
            _body.Velocity = value;
            if (value != Vector3.Zero)
                _body.SetActivationState(true);
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => _body is null ? _angularVelocity : _body.AngularVelocity;
        set
        {
            _angularVelocity = value;
            if (_body is null)
                return;
            _body.AngularVelocity = value;
            if (value != Vector3.Zero)
                _body.SetActivationState(true);
        }
    }

    /// <summary>Kilograms; the colliders spread it for the rotational inertia.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be positive.");
            _mass = value;
            _body?.SetMassInertia(value);
        }
    }

    /// <summary>Linear drag on every axis, per second: velocity shrinks by e^(−drag·dt) each step.</summary>
    public float Drag { get; set; }

    /// <summary>Drag added to <see cref="Drag"/> along the body's own X, Y and Z axes, e.g. a keel's sideways grip.</summary>
    public Vector3 AxisDrag { get; set; }

    /// <summary>Angular drag per second, applied like <see cref="Drag"/>.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Multiplies the world's gravity for this body.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>A kinematic body ignores forces and contacts and moves only as told, pushing dynamic bodies on its way.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (_body is not null)
                _body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
        }
    }

    /// <summary>Freezes motion along or about world axes.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (_body is not null)
                _body.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>A body that may sleep stops being simulated after resting a second; a craft that must always feel its triggers says no.</summary>
    public bool CanSleep
    {
        get => _canSleep;
        set
        {
            _canSleep = value;
            if (_body is not null)
                _body.DeactivationTime = value ? DefaultSleepDelay : TimeSpan.MaxValue;
        }
    }

    public bool IsSleeping => _body is not null && !_body.IsActive;

    /// <summary>The body's world position as of the last step (or teleport).</summary>
    public Vector3 Position => _body is null ? transform.Position : _body.Position;

    public Quaternion Rotation => _body is null ? transform.Rotation : _body.Orientation;

    /// <summary>The colliders simulated with this body.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Adds to the velocity at the next fixed step; kinematic bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _pendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: _pendingVelocityChange += force / _mass; break;
            default: _pendingVelocityChange += force; break;
        }
        WakeUp();
    }

    /// <summary>
    /// Moves a kinematic body to the point over the next fixed step, by velocity, so it pushes what
    /// is in the way. A dynamic body is placed there at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (_isKinematic && _body is not null)
            _moveTarget = position;
        else
            transform.Position = position;
    }

    /// <summary>Turns a kinematic body to the rotation over the next fixed step; a dynamic body is turned at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (_isKinematic && _body is not null)
            _rotationTarget = Quaternion.Normalize(rotation);
        else
            transform.Rotation = rotation;
    }

    public void Sleep() => _body?.SetActivationState(false);

    public void WakeUp() => _body?.SetActivationState(true);

    internal JBody? Body => _body;

    internal List<Collider> ColliderList => _colliders;

    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    protected internal override void OnDisable() => Runtime.Physics.Remove(this);

    /// <summary>Called by the physics world once the body exists: settings set before now take effect.</summary>
    internal void Bind(JBody body)
    {
        _body = body;
        body.Tag = this;
        body.Damping = (0f, 0f);
        body.AffectedByGravity = false;
        body.Position = transform.Position;
        body.Orientation = transform.Rotation;
        body.SetMassInertia(_mass);
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AllowedMotion = AllowedMotion(_constraints);
        body.DeactivationTime = _canSleep ? DefaultSleepDelay : TimeSpan.MaxValue;
        body.Velocity = _velocity;
        body.AngularVelocity = _angularVelocity;
        _syncedPosition = transform.Position;
        _syncedRotation = transform.Rotation;
    }

    /// <summary>Called as the body leaves the world: what it knew stays for a later return.</summary>
    internal void Unbind()
    {
        if (_body is null)
            return;
        _velocity = _body.Velocity;
        _angularVelocity = _body.AngularVelocity;
        _body = null;
        _moveTarget = null;
        _rotationTarget = null;
    }

    /// <summary>Before the physics step: teleports, kinematic moves, forces, gravity and drag.</summary>
    internal void PrepareStep(float dt, Vector3 gravity)
    {
        var body = _body!;
        var position = transform.Position;
        var rotation = transform.Rotation;
        if (position != _syncedPosition || rotation != _syncedRotation)
        {
            BodyPose.Place(body, position, rotation, turned: rotation != _syncedRotation);
            _syncedPosition = position;
            _syncedRotation = rotation;
        }

        if (_isKinematic)
        {
            DriveKinematic(body, dt);
            return;
        }

        var change = _pendingVelocityChange + _pendingAcceleration * dt;
        _pendingVelocityChange = _pendingAcceleration = Vector3.Zero;
        // A sleeping body keeps still until something wakes it; gravity alone must not.
        if (!body.IsActive && change == Vector3.Zero)
            return;

        var velocity = (Vector3)body.Velocity + change;
        if (UseGravity)
            velocity += gravity * (GravityScale * dt);
        body.Velocity = ApplyDrag(velocity, (Quaternion)body.Orientation, dt);
        if (AngularDrag > 0f)
            body.AngularVelocity = (Vector3)body.AngularVelocity * MathF.Exp(-AngularDrag * dt);
    }

    /// <summary>After the physics step: the transform takes the body's pose.</summary>
    internal void FinishStep()
    {
        var body = _body!;
        // A kinematic move lasts one step; without a new one the body stops.
        if (_drivenLastStep)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            _drivenLastStep = false;
        }
        var transform = this.transform;
        transform.Position = body.Position;
        transform.Rotation = body.Orientation;
        // Read back what the transform holds, so float round-off is not taken for a teleport.
        _syncedPosition = transform.Position;
        _syncedRotation = transform.Rotation;
    }

    private void DriveKinematic(JBody body, float dt)
    {
        if (_moveTarget is { } target)
        {
            body.Velocity = (target - (Vector3)body.Position) / dt;
            _moveTarget = null;
            _drivenLastStep = true;
        }
        if (_rotationTarget is { } turn)
        {
            var current = (Quaternion)body.Orientation;
            var delta = Quaternion.Normalize(turn * Quaternion.Inverse(current));
            if (delta.W < 0f)
                delta = Quaternion.Negate(delta);
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            float sine = axis.Length();
            body.AngularVelocity = sine < 1e-6f ? Vector3.Zero : axis / sine * (2f * MathF.Atan2(sine, delta.W) / dt);
            _rotationTarget = null;
            _drivenLastStep = true;
        }
    }

    private Vector3 ApplyDrag(Vector3 velocity, Quaternion orientation, float dt)
    {
        if (AxisDrag == Vector3.Zero)
            return Drag > 0f ? velocity * MathF.Exp(-Drag * dt) : velocity;
        var local = Vector3.Transform(velocity, Quaternion.Inverse(orientation));
        var drag = new Vector3(Drag) + AxisDrag;
        local *= new Vector3(MathF.Exp(-drag.X * dt), MathF.Exp(-drag.Y * dt), MathF.Exp(-drag.Z * dt));
        return Vector3.Transform(local, orientation);
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints constraints)
    {
        var axes = MotionAxes.All;
        if ((constraints & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((constraints & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((constraints & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((constraints & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((constraints & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((constraints & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
