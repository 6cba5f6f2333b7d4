using System.Numerics;
using Spraywake.Engine.Paths;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Courses;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// Leads the way: the pace boat runs the course's racing line (through the rings, round the
/// hazards) instead of its centre, rides up the ramps on that line and flies their jumps, and
/// otherwise bobs on the waves, its bow turned along the way it is going.
/// </summary>
public sealed class PaceBoatLane : Component
{
    public PathFollower Follower { get; set; } = null!;

    /// <summary>The controller's paths, one per level; the boat's is the session level's.</summary>
    public WaypointPath[] Paths { get; set; } = [];

    // The line is taken a little ahead, so the boat turns into it rather than after it.
    private const float LookAhead = 4f;
    private const float Probe = 2f;

    private CourseLayout _layout = null!;
    private WaypointPath _path = null!;
    private readonly List<(float Start, float Offset)> _ramps = [];

    protected override void Start()
    {
        int level = GameConstants.levelNo;
        _layout = RaceCourses.Layout(level);
        _path = Paths[level - 1];
        foreach (var ramp in _layout.OfKind(CourseObjectKind.Ramp))
            _ramps.Add((ramp.Distance - RampModel.Length / 2f, ramp.Offset));
    }

    protected override void Update() => Follower.LateralOffset = LaneAt(Follower.Distance);

    protected override void LateUpdate()
    {
        float distance = Follower.Distance;
        var tangent = _path.GetTangentAtDistance(distance);
        var along = Vector3.Normalize(new Vector3(tangent.X, 0f, tangent.Z));
        var right = new Vector3(along.Z, 0f, -along.X);
        var place = _path.GetPointAtDistance(distance) + right * LaneAt(distance);

        float height = HeightAt(distance);
        var water = gameObject.Scene.Environment.Water;
        float surface = water?.HeightAt(place.X, place.Z, Runtime.Time.Elapsed) ?? 0f;
        transform.Position = new Vector3(place.X, MathF.Max(height, surface), place.Z);

        float sideways = (LaneAt(distance + Probe) - LaneAt(distance - Probe)) / (2f * Probe);
        float climb = height > 0f ? (HeightAt(distance + Probe) - HeightAt(distance - Probe)) / (2f * Probe) : 0f;
        transform.Rotation = Transform.LookRotation(along + right * sideways + Vector3.UnitY * climb, Vector3.UnitY);
    }

    private float LaneAt(float distance) => _layout.IdealOffset(distance + LookAhead);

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
