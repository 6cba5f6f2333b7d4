using System.Numerics;
using Spraywake.Engine.Paths;
using Spraywake.Engine.Physics;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.Autopilot;

/// <summary>
/// Rides a course's racing line, the line its data lays through every ring, coin, speed-up and
/// ramp and round every hazard, as a steady player would: it looks half a second ahead at the
/// pace boat's speed, allows for its own sideways drift, and steers while the craft is off the
/// line by more than a hand's width. Another line (an offset wanted at each distance) can take
/// the racing line's place.
/// </summary>
public sealed class RacingLineSteering(CourseLayout layout, Rigidbody craft, PathFollower paceBoat, Func<float, float>? line = null)
{
    private readonly Func<float, float> _line = line ?? layout.IdealOffset;

    private const float LookAheadSeconds = 0.5f;
    private const float DriftSeconds = 0.35f;
    private const float Slack = 0.3f;

    public CourseLayout Layout => layout;

    /// <summary>The farthest the craft has been from the line so far, in metres.</summary>
    public float WorstMiss { get; private set; }

    /// <summary>Which way to steer this frame: −1 left, +1 right, 0 neither.</summary>
    public int Steer()
    {
        var path = layout.Path;
        var at = craft.Position;
        float distance = path.NearestDistance(at);
        var right = path.RightAt(distance);
        float offset = Vector3.Dot(at - path.PointAt(distance), right);
        WorstMiss = MathF.Max(WorstMiss, MathF.Abs(_line(distance) - offset));

        float wanted = _line(distance + paceBoat.Speed * LookAheadSeconds);
        float error = wanted - (offset + Vector3.Dot(craft.Velocity, right) * DriftSeconds);
        return error > Slack ? 1 : error < -Slack ? -1 : 0;
    }
}
