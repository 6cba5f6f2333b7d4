using System.Numerics;
using Spraywake.Engine.Paths;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// Ties the craft to the pace boat along the course: once the boat has set off, a damped spring
/// keeps the craft <see cref="Gap"/> metres behind it in the direction of travel and leaves it free
/// sideways. It also turns the craft's body with the course, its own forward axis to the left, so
/// steering pushes across the course.
/// </summary>
public sealed class PaceSpring : Component
{
    /// <summary>The path of the level the boat runs.</summary>
    public WaypointPath Path { get; set; } = null!;

    public PathFollower Boat { get; set; } = null!;

    /// <summary>How far behind the boat the craft rides, in metres along the course.</summary>
    public float Gap { get; set; } = 10f;

    /// <summary>Pull per metre out of place, in metres per second squared.</summary>
    public float Stiffness { get; set; } = 16f;

    /// <summary>Pull against speed along the course relative to the boat's, per second.</summary>
    public float Damping { get; set; } = 6.4f;

    private Rigidbody _body = null!;

    protected override void Start() => _body = GetComponent<Rigidbody>()!;

    protected override void FixedUpdate()
    {
        var tangent = Path.GetTangentAtDistance(MathF.Max(0f, Boat.Distance - Gap));
        var along = Vector3.Normalize(new Vector3(tangent.X, 0f, tangent.Z));
        var left = new Vector3(-along.Z, 0f, along.X);
        _body.MoveRotation(Transform.LookRotation(left, Vector3.UnitY));
        // Before the start the craft waits on its spawn mark and the boat pulls away from it at "GO".
        if (!Boat.IsRunning && Boat.Distance <= 0f)
            return;

        float behind = Vector3.Dot(Boat.transform.Position - _body.Position, along) - Gap;
        float boatSpeed = Boat.IsRunning ? Boat.Speed : 0f;
        float closing = Vector3.Dot(_body.Velocity, along) - boatSpeed;
        _body.AddForce(along * (Stiffness * behind - Damping * closing), ForceMode.Acceleration);
    }
}
