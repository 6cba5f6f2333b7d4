using System.Numerics;
using Spraywake.Engine.Paths;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// Shows the way: the guide boat rides <see cref="Lead"/> metres ahead of the pace boat, which
/// keeps to the course's centre unseen, on the course's racing line (through the rings, round the
/// hazards), rides up the ramps on that line and flies their jumps, and otherwise bobs on the
/// waves, its bow turned along the way it is going. Being well ahead and small, it shows the line
/// without standing on the rings the rider is about to take. Where the line runs through a moored
/// barrier boat that is still there, because the rider left the pickup that clears it, the guide
/// swings out round it and back, showing the way past. It has no collider.
/// </summary>
public sealed class PaceBoatLane : Component
{
    /// <summary>The pace boat's path follower, whose distance the guide keeps ahead of.</summary>
    public PathFollower Follower { get; set; } = null!;

    /// <summary>How far ahead of the pace boat the guide rides, in metres along the course.</summary>
    public float Lead { get; set; }

    /// <summary>The course the boat leads on, and the scene's path of that course the follower runs.</summary>
    public CourseLayout Layout { get; set; } = null!;

    public WaypointPath Path { get; set; } = null!;

    /// <summary>The course's barrier boats, in the order of its barrier's offsets; only those still moored are steered round.</summary>
    public GameObject[] BarrierBoats { get; set; } = [];

    // The line is taken a little ahead, so the boat turns into it rather than after it.
    private const float LookAhead = 4f;
    private const float Probe = 2f;

    // Water kept between the boat's side and a moored boat's end, and the run over which it swings out or back in.
    private const float PassClearance = 0.8f;
    private const float Swing = 16f;

    // The pace boat's hull along the course and a moored one's across it, both the same model.
    private const float BesideRow = CourseFootprint.BarrierBoatHalfLength + CourseFootprint.BarrierBoatHalfBeam;

    private readonly List<(float Start, float Offset)> _ramps = [];

    protected override void Start()
    {
        foreach (var ramp in Layout.OfKind(CourseKinds.Ramp))
            _ramps.Add((ramp.Distance - RampModel.Length / 2f, ramp.Offset));
    }

    protected override void LateUpdate()
    {
        float distance = MathF.Min(Follower.Distance + Lead, Path.Length);
        var tangent = Path.GetTangentAtDistance(distance);
        var along = Vector3.Normalize(new Vector3(tangent.X, 0f, tangent.Z));
        var right = new Vector3(along.Z, 0f, -along.X);
        var place = Path.GetPointAtDistance(distance) + right * LaneAt(distance);

        float height = HeightAt(distance);
        var water = gameObject.Scene.Environment.Water;
        float surface = water?.HeightAt(place.X, place.Z, Runtime.Time.Elapsed) ?? 0f;
        transform.Position = new Vector3(place.X, MathF.Max(height, surface), place.Z);

        float sideways = (LaneAt(distance + Probe) - LaneAt(distance - Probe)) / (2f * Probe);
        float climb = height > 0f ? (HeightAt(distance + Probe) - HeightAt(distance - Probe)) / (2f * Probe) : 0f;
        transform.Rotation = Transform.LookRotation(along + right * sideways + Vector3.UnitY * climb, Vector3.UnitY);
    }

    /// <summary>The guide's offset to the right of the path's centre at <paramref name="distance"/> along it.</summary>
    public float LaneAt(float distance)
    {
        float lane = Layout.IdealOffset(distance + LookAhead);
        if (Layout.Course.Barrier is not { } barrier)
            return lane;
        float beyond = MathF.Abs(distance - barrier.Distance) - BesideRow - PassClearance;
        if (beyond >= Swing)
            return lane;
        float line = Layout.IdealOffset(barrier.Distance);
        float shift = WayPast(barrier, line) - line;
        if (shift == 0f)
            return lane;
        // Fully out while alongside the row, easing out before it and back in after it.
        float t = Math.Clamp(1f - beyond / Swing, 0f, 1f);
        return lane + shift * t * t * (3f - 2f * t);
    }

    /// <summary>The way past the row nearest the line: the line itself when it is clear, else just beyond the end of a boat still moored.</summary>
    private float WayPast(BarrierBoats barrier, float line)
    {
        const float room = BesideRow + PassClearance;
        if (ClearOfMoored(barrier, line, room))
            return line;
        float best = line, miss = float.PositiveInfinity;
        for (int i = 0; i < BarrierBoats.Length; i++)
        {
            if (!BarrierBoats[i].ActiveSelf)
                continue;
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                float way = barrier.BoatOffsets[i] + side * room;
                if (MathF.Abs(way - line) < miss && MathF.Abs(way) <= CourseRules.Reach && ClearOfMoored(barrier, way, room))
                    (best, miss) = (way, MathF.Abs(way - line));
            }
        }
        return best;
    }

    private bool ClearOfMoored(BarrierBoats barrier, float offset, float room)
    {
        for (int i = 0; i < BarrierBoats.Length; i++)
            if (BarrierBoats[i].ActiveSelf && MathF.Abs(offset - barrier.BoatOffsets[i]) < room - 0.01f)
                return false;
        return true;
    }

    /// <summary>Height over the calm water: up a ramp's slope, then along its jump; 0 elsewhere.</summary>
    private float HeightAt(float distance)
    {
        float lane = LaneAt(distance);
        foreach (var (start, offset) in _ramps)
        {
            if (MathF.Abs(lane - offset) > RampModel.Width / 2f)
                continue;
            float onRamp = distance - start;
            if (onRamp < 0f)
                continue;
            if (onRamp <= RampModel.Length)
                return RampModel.Height * onRamp / RampModel.Length;
            float flight = JumpArc.HeightAt(onRamp - RampModel.Length);
            if (flight > 0f)
                return flight;
        }
        return 0f;
    }
}
