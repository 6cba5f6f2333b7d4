using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Navigation;

/// <summary>
/// Steers its object over open water toward <see cref="Destination"/> like a boat: it turns at
/// most <see cref="AngularSpeed"/>, speeds up and slows down at <see cref="Acceleration"/> up to
/// <see cref="Speed"/>, moves only along its heading on the horizontal plane, and goes round
/// the map's obstacles. It plans anew every frame, so it keeps after a moving destination.
/// </summary>
public sealed class NavAgent : Component
{
    private const float DegToRad = MathF.PI / 180f;
    private const float ArrivedWithin = 0.01f;

    private Vector3 _destination;
    private float _currentSpeed;

    /// <summary>Where the agent is going; setting it plans the way at once.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set
        {
            _destination = value;
            HasDestination = true;
            Plan();
        }
    }

    public bool HasDestination { get; private set; }

    /// <summary>Top speed in units per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Units per second squared, for speeding up and for braking.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Fastest turn in degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops this far short of the destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The agent's own radius, kept clear of obstacles.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>While set, the agent brakes to a halt and keeps its destination.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>Distance still to go along the planned way, on the horizontal plane.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>The point the agent heads for this frame: the destination or a point beside an obstacle.</summary>
    public Vector3 SteeringTarget { get; private set; }

    /// <summary>Forgets the destination; the agent brakes to a halt.</summary>
    public void ResetPath()
    {
        HasDestination = false;
        Plan();
    }

    protected internal override void Update()
    {
        float dt = Runtime.Time.DeltaTime;
        if (dt <= 0f)
            return;
        Plan();

        var position = transform.Position;
        var heading = Heading();
        float toGo = RemainingDistance - StoppingDistance;
        bool going = HasDestination && !IsStopped && toGo > ArrivedWithin;
        float wantedSpeed = 0f;
        if (going)
        {
            var toTarget = SteeringTarget - position;
            toTarget.Y = 0f;
            float facing = 1f;
            if (toTarget.LengthSquared() > 1e-10f)
            {
                var wanted = Vector3.Normalize(toTarget);
                heading = Turn(heading, wanted, AngularSpeed * dt);
                facing = MathF.Max(0f, Vector3.Dot(heading, wanted));
            }
            // Brake in time for the stopping point, and ease off while pointing away from the way.
            wantedSpeed = MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * toGo)) * facing;
        }
        float change = Acceleration * dt;
        _currentSpeed = Math.Clamp(wantedSpeed, _currentSpeed - change, _currentSpeed + change);

        float step = _currentSpeed * dt;
        if (HasDestination && !IsStopped && step > toGo)
        {
            // Never past the stopping point: arrive and stand.
            step = MathF.Max(0f, toGo);
            _currentSpeed = 0f;
        }
        Velocity = heading * (step / dt);
        transform.Position = position + heading * step;
        if (going)
            transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));
        Plan();
    }

    private void Plan()
    {
        var position = transform.Position;
        if (!HasDestination)
        {
            SteeringTarget = position;
            RemainingDistance = 0f;
            return;
        }
        SteeringTarget = Runtime.Navigation.Steer(position, _destination, Radius);
        RemainingDistance = FlatDistance(position, SteeringTarget) + FlatDistance(SteeringTarget, _destination);
    }

    private Vector3 Heading()
    {
        var forward = transform.Forward;
        forward.Y = 0f;
        return forward.LengthSquared() > 1e-10f ? Vector3.Normalize(forward) : Vector3.UnitZ;
    }

    /// <summary>Turns a flat unit heading toward a wanted one by at most <paramref name="maxDegrees"/>.</summary>
    private static Vector3 Turn(Vector3 heading, Vector3 wanted, float maxDegrees)
    {
        float current = MathF.Atan2(heading.X, heading.Z);
        float delta = MathF.Atan2(wanted.X, wanted.Z) - current;
        delta = MathF.IEEERemainder(delta, 2f * MathF.PI);
        float limit = maxDegrees * DegToRad;
        float yaw = current + Math.Clamp(delta, -limit, limit);
        return new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
