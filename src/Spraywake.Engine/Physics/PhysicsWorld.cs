using System.Diagnostics;
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Spraywake.Engine.SceneGraph;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Spraywake.Engine.Physics;

/// <summary>
/// The rigid-body simulation of one runtime, on one physics-engine world stepped on the main
/// thread. Each fixed step: bodies take what game code did to them, the world steps, transforms
/// take the bodies' poses, then trigger and collision callbacks run.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Runtime _runtime;
    private readonly World _world;
    private readonly TriggerTracker _triggers = new();
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _statics = [];
    private readonly Dictionary<ulong, Collider> _colliderByShape = [];
    private readonly List<CollisionRecord> _collisions = [];
    private readonly List<Arbiter> _endedContacts = [];
    private readonly DynamicTree.RayCastFilterPre _solidOnly;
    private int _nextColliderId;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        // Gravity is applied per body, so that it can be scaled or switched off.
        _world = new World { Gravity = JVector.Zero };
        _world.NarrowPhaseFilter = new TriggerFilter(_world.NarrowPhaseFilter, this, _triggers);
        _world.BroadPhaseFilter = new ParkedFilter();
        _solidOnly = proxy => proxy is RigidBodyShape shape && ColliderOf(shape) is { IsTrigger: false, Parked: false };
    }

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The first solid collider on the segment from one point to the other; triggers are passed through.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit)
    {
        if (Vector3.DistanceSquared(from, to) < 1e-24f)
        {
            hit = default;
            return false;
        }
        return Cast(from, to - from, 1f, out hit);
    }

    /// <summary>The first solid collider along a ray within the distance; triggers are passed through.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.MaxValue)
    {
        float length = direction.Length();
        if (length < 1e-12f || !(maxDistance > 0f))
        {
            hit = default;
            return false;
        }
        return Cast(origin, direction / length, maxDistance, out hit);
    }

    public void Dispose() => _world.Dispose();

    internal IReadOnlyList<Rigidbody> Bodies => _bodies;

    /// <summary>The static colliders with a body of their own in the world, the parked ones among them.</summary>
    internal IReadOnlyList<Collider> StaticColliders => _statics;

    internal IEnumerable<Collider> ShapeOwners => _colliderByShape.Values;

    /// <summary>
    /// Stopwatch ticks spent inside the physics engine's own world step since the runtime began,
    /// so a profile can tell the simulation's share of a frame from the engine's around it.
    /// </summary>
    public long SolverTicks { get; private set; }

    /// <summary>
    /// Stopwatch ticks spent in the whole physics stage since the runtime began: bodies and moved
    /// static colliders synced in, the world stepped, poses read back and callbacks dispatched.
    /// </summary>
    public long StageTicks { get; private set; }

    /// <summary>Bodies in the physics engine's own world, the hosts of static colliders included.</summary>
    internal int WorldBodyCount => _world.RigidBodies.Count;

    /// <summary>One fixed step, with its callbacks.</summary>
    internal void Step(float dt)
    {
        long stage = Stopwatch.GetTimestamp();
        var gravity = Gravity;
        foreach (var body in _bodies)
            body.PrepareStep(dt, gravity);
        foreach (var collider in _statics)
            if (!collider.Parked)
                FollowTransform(collider);

        _collisions.Clear();
        long started = Stopwatch.GetTimestamp();
        _world.Step(dt, multiThread: false);
        SolverTicks += Stopwatch.GetTimestamp() - started;

        foreach (var body in _bodies)
            body.FinishStep();
        DispatchTriggers();
        DispatchCollisions();
        StageTicks += Stopwatch.GetTimestamp() - stage;
    }

    internal Collider? ColliderOf(RigidBodyShape shape) => _colliderByShape.GetValueOrDefault(shape.ShapeId);

    /// <summary>Puts a body in the world and takes over the colliders below it that belong to it now.</summary>
    internal void Add(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not null)
            return;
        var body = _world.CreateRigidBody();
        rigidbody.Bind(body);
        body.BeginCollide += arbiter => OnBeginCollide(body, arbiter);
        _bodies.Add(rigidbody);
        foreach (var collider in rigidbody.gameObject.GetComponentsInChildren<Collider>())
            if (collider.InWorld && NearestBody(collider) == rigidbody)
                Attach(collider);
    }

    /// <summary>Takes a body out; its colliders fall to the next body up, or become static.</summary>
    internal void Remove(Rigidbody rigidbody)
    {
        var body = rigidbody.Body;
        if (body is null)
            return;
        var orphans = rigidbody.ColliderList.ToArray();
        foreach (var collider in orphans)
            Detach(collider);
        rigidbody.Unbind();
        _bodies.Remove(rigidbody);
        _world.Remove(body);
        // When the whole object goes inactive its colliders are about to go too.
        if (!rigidbody.gameObject.ActiveInHierarchy)
            return;
        foreach (var collider in orphans)
            if (collider.IsActiveAndEnabled)
                Attach(collider);
    }

    /// <summary>Builds the collider's shape and puts it on its body, or on a body of its own when static.</summary>
    internal void Attach(Collider collider)
    {
        if (collider.Parked && Unpark(collider))
            return;
        Detach(collider);
        if (collider.Id == 0)
            collider.Id = ++_nextColliderId;
        var rigidbody = NearestBody(collider);
        var frame = rigidbody?.transform ?? collider.transform;
        var shape = BuildShape(collider, frame);
        if (shape is null)
            return;

        JBody host;
        if (rigidbody is not null)
        {
            host = rigidbody.Body!;
            host.AddShape(shape, MassInertiaUpdateMode.Preserve);
            host.SetMassInertia(rigidbody.Mass);
            rigidbody.ColliderList.Add(collider);
        }
        else
        {
            host = CreateStaticHost(collider, shape);
            _statics.Add(collider);
        }
        collider.Shape = shape;
        collider.Host = host;
        collider.AttachedRigidbody = rigidbody;
        collider.BuiltScale = collider.transform.LossyScale;
        _colliderByShape[shape.ShapeId] = collider;
    }

    /// <summary>
    /// Takes a collider that was switched off out of every pair. A static one keeps its body in the
    /// world for its return: taking bodies out and making new ones grows the engine's own tables
    /// pickup by pickup. A collider on a body leaves it, as the body's mass depends on it.
    /// </summary>
    internal void Park(Collider collider)
    {
        if (collider.Shape is null || collider.Parked)
            return;
        if (collider.AttachedRigidbody is not null)
        {
            Detach(collider);
            return;
        }
        collider.Parked = true;
        // The engine keeps a contact until the bodies part; a solid that is gone must stop pushing now.
        foreach (var contact in collider.Host!.Contacts)
            _endedContacts.Add(contact);
        foreach (var contact in _endedContacts)
            _world.Remove(contact);
        _endedContacts.Clear();
    }

    /// <summary>A parked collider back as it was, where its object is now; false when its volume or its body must be built anew.</summary>
    private bool Unpark(Collider collider)
    {
        if (NearestBody(collider) is not null || collider.transform.LossyScale != collider.BuiltScale)
            return false;
        collider.Parked = false;
        FollowTransform(collider);
        return true;
    }

    /// <summary>Takes the collider's shape out of the world for good, parked or not.</summary>
    internal void Detach(Collider collider)
    {
        var shape = collider.Shape;
        if (shape is null)
            return;
        collider.Parked = false;
        _colliderByShape.Remove(shape.ShapeId);
        var rigidbody = collider.AttachedRigidbody;
        if (rigidbody is not null)
        {
            rigidbody.Body!.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            rigidbody.Body.SetMassInertia(rigidbody.Mass);
            rigidbody.ColliderList.Remove(collider);
        }
        else
        {
            _statics.Remove(collider);
            _world.Remove(collider.Host!);
        }
        collider.Shape = null;
        collider.Host = null;
        collider.AttachedRigidbody = null;
    }

    private JBody CreateStaticHost(Collider collider, RigidBodyShape shape)
    {
        var host = _world.CreateRigidBody();
        // The broad phase reads the collider here to pass over it while parked.
        host.Tag = collider;
        host.AddShape(shape);
        var transform = collider.transform;
        host.Position = transform.Position;
        host.Orientation = transform.Rotation;
        collider.SyncedPosition = transform.Position;
        collider.SyncedRotation = transform.Rotation;
        collider.SyncedChanges = transform.Changes;
        if (collider.IsTrigger)
        {
            // The engine never tests a pair without a dynamic body, so a static trigger would miss
            // kinematic movers; as a dynamic body that may not move it meets them all.
            host.AffectedByGravity = false;
            host.Damping = (0f, 0f);
            host.AllowedMotion = MotionAxes.None;
        }
        else
            host.MotionType = MotionType.Static;
        return host;
    }

    /// <summary>A static collider whose object was moved by game code jumps there.</summary>
    private static void FollowTransform(Collider collider)
    {
        var transform = collider.transform;
        // Most static colliders never move: one number says so without working out their pose.
        if (transform.Changes == collider.SyncedChanges)
            return;
        var position = transform.Position;
        var rotation = transform.Rotation;
        collider.SyncedChanges = transform.Changes;
        if (position == collider.SyncedPosition && rotation == collider.SyncedRotation)
            return;
        BodyPose.Place(collider.Host!, position, rotation, turned: rotation != collider.SyncedRotation);
        collider.SyncedPosition = position;
        collider.SyncedRotation = rotation;
    }

    /// <summary>The collider's volume in the frame of the body it goes on.</summary>
    private static RigidBodyShape? BuildShape(Collider collider, Transform frame)
    {
        var own = collider.transform;
        var scale = own.LossyScale;
        var shape = collider.CreateShape(scale, out var rotation);
        if (shape is null)
            return null;
        var offset = collider.Center * scale;
        if (frame != own)
        {
            var toFrame = Quaternion.Inverse(frame.Rotation);
            var relative = Quaternion.Normalize(toFrame * own.Rotation);
            offset = Vector3.Transform(own.Position - frame.Position, toFrame) + Vector3.Transform(offset, relative);
            rotation = relative * rotation;
        }
        bool turned = MathF.Abs(MathF.Abs(rotation.W) - 1f) > 1e-6f;
        if (offset == Vector3.Zero && !turned)
            return shape;
        return new TransformedShape(shape, offset, JMatrix.CreateFromQuaternion(rotation));
    }

    private static Rigidbody? NearestBody(Collider collider)
    {
        for (var node = collider.transform; node is not null; node = node.Parent)
        {
            var rigidbody = node.gameObject.GetComponent<Rigidbody>();
            if (rigidbody?.Body is not null)
                return rigidbody;
        }
        return null;
    }

    private bool Cast(Vector3 origin, Vector3 direction, float maxLambda, out RaycastHit hit)
    {
        if (!_world.DynamicTree.RayCast(origin, direction, maxLambda, _solidOnly, null, out var proxy, out var normal, out float lambda)
            || proxy is not RigidBodyShape shape || ColliderOf(shape) is not { } collider)
        {
            hit = default;
            return false;
        }
        hit = new RaycastHit(origin + direction * lambda, normal, lambda * direction.Length(), collider);
        return true;
    }

    /// <summary>Raised by the engine inside its step, for each body of a new contact: keep it once for later.</summary>
    private void OnBeginCollide(JBody self, Arbiter arbiter)
    {
        // Only bodies of rigidbodies listen; the first of those in the pair keeps the record.
        bool firstListens = arbiter.Body1.Tag is Rigidbody;
        if (self != (firstListens ? arbiter.Body1 : arbiter.Body2))
            return;
        ref var data = ref arbiter.Handle.Data;
        if (!_colliderByShape.TryGetValue(data.Key.Key1, out var first) || !_colliderByShape.TryGetValue(data.Key.Key2, out var second))
            return;
        var (a, b) = first.Host == arbiter.Body1 ? (first, second) : (second, first);
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        Vector3 point = body1.Position;
        Vector3 normal = Vector3.UnitY;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            point = body1.Position + data.Contact0.RelativePosition1;
            // The engine's contact normal points from the first body toward the second.
            normal = -(Vector3)data.Contact0.Normal;
        }
        _collisions.Add(new CollisionRecord(a, a.AttachedRigidbody, b, b.AttachedRigidbody, point, normal,
            (Vector3)body1.Velocity - (Vector3)body2.Velocity));
    }

    private void DispatchTriggers()
    {
        var events = _triggers.Collect();
        for (int i = 0; i < events.Count; i++)
        {
            // Each event happened in the step, so it is told even when a handler has since taken a
            // collider out; its Exit follows after the next step.
            var (kind, pair) = events[i];
            PhysicsCallbacks.Trigger(_runtime, kind, pair.Trigger, pair.TriggerBody, pair.Other);
            PhysicsCallbacks.Trigger(_runtime, kind, pair.Other, pair.OtherBody, pair.Trigger);
        }
    }

    private void DispatchCollisions()
    {
        for (int i = 0; i < _collisions.Count; i++)
        {
            var record = _collisions[i];
            PhysicsCallbacks.Collision(_runtime, record.A, record.BodyA,
                new Collision(record.B, record.BodyB, record.Point, record.NormalTowardA, record.VelocityOfAOverB));
            PhysicsCallbacks.Collision(_runtime, record.B, record.BodyB,
                new Collision(record.A, record.BodyA, record.Point, -record.NormalTowardA, -record.VelocityOfAOverB));
        }
    }
}
