using System.Numerics;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// Writes a course section by section from the start of the path: each call lays its objects out
/// ahead of a cursor and moves the cursor on past them, and the racing line follows the rider
/// from object to object. At the end the path is traced along its legs for the length the
/// sections take, plus a clear run to the finish.
/// </summary>
public sealed class CourseBuilder
{
    private const float FinishRun = 40f;
    private const float CoinPitch = 4f;
    private const float RampApproach = 16f;
    private const float RampCoinsFrom = 4f;
    private const float RampCoinsTo = 26f;
    private const float RampRunOut = 45f;
    private const float GateSpacing = 0.8f;
    private const float BarrierBoatSpacing = 2f * CourseFootprint.BarrierBoatHalfLength + 0.4f;

    private readonly int _level;
    private readonly ShoreTheme _theme;
    private readonly PathLeg[] _shape;
    private readonly List<CourseMark> _racingLine = [new(0f, 0f)];
    private readonly List<CourseObject> _objects = [];
    private readonly List<CoinLine> _coins = [];
    private BarrierBoats? _barrier;
    private float[] _rivals = [];
    private float _cursor;
    // Where the rider is across the path at the cursor.
    private float _line;

    /// <summary>The path's shape from the origin heading +Z; the last leg is cut or carried on to fit the sections.</summary>
    public CourseBuilder(int level, ShoreTheme theme, params PathLeg[] shape)
    {
        _level = level;
        _theme = theme;
        _shape = shape;
    }

    /// <summary>Open water.</summary>
    public CourseBuilder Gap(float metres)
    {
        _cursor += metres;
        return this;
    }

    /// <summary>One ring per offset, each in the middle of its own stretch of <paramref name="pitch"/> metres.</summary>
    public CourseBuilder Rings(float pitch, params float[] offsets)
    {
        foreach (float offset in offsets)
        {
            float d = _cursor + pitch / 2f;
            _objects.Add(new CourseObject(CourseKinds.Ring, d, offset));
            Drive(d, offset);
            _cursor += pitch;
        }
        return this;
    }

    /// <summary>A straight row of coins from where the rider is to <paramref name="to"/>.</summary>
    public CourseBuilder Coins(int count, float to)
    {
        var line = new CoinLine(_cursor + CoinPitch / 2f, count, CoinPitch, _line, to);
        _coins.Add(line);
        Drive(line.Start, _line);
        Drive(line.End, to);
        _cursor += count * CoinPitch;
        return this;
    }

    /// <summary>Coins weaving about where the rider is; the rider weaves with them.</summary>
    public CourseBuilder CoinWave(int count, float amplitude, float wavelength)
    {
        var line = new CoinLine(_cursor + CoinPitch / 2f, count, CoinPitch, _line, _line, amplitude, wavelength);
        _coins.Add(line);
        for (int i = 0; i < count; i++)
            Drive(line.DistanceOf(i), line.OffsetOf(i));
        _cursor += count * CoinPitch;
        return this;
    }

    /// <summary>A ramp at <paramref name="at"/> with coins along the jump's arc and a clear run-out to land on.</summary>
    public CourseBuilder Ramp(float at, int coins = 6)
    {
        float start = _cursor + RampApproach;
        float lip = start + RampModel.Length;
        Drive(start, at);
        _objects.Add(new CourseObject(CourseKinds.Ramp, start + RampModel.Length / 2f, at));
        _coins.Add(new CoinLine(lip + RampCoinsFrom, coins, (RampCoinsTo - RampCoinsFrom) / (coins - 1), at, at, JumpLip: lip));
        Drive(lip + JumpArc.LandingDistance + 10f, at);
        _cursor = lip + RampRunOut;
        return this;
    }

    /// <summary>A speed-up on the rider's way.</summary>
    public CourseBuilder SpeedUp(float at) => Put(CourseKinds.SpeedUp, at);

    /// <summary>A reverse-control pickup <paramref name="side"/> metres beside the rider's way, to be dodged.</summary>
    public CourseBuilder Reverse(float side) => Put(CourseKinds.ReverseControl, side);

    /// <summary>
    /// One object of a kind in a 30 m stretch: one to take lies at <paramref name="offset"/> and
    /// the rider rides through it; one to miss lies <paramref name="offset"/> metres beside the
    /// rider's way, and the rider keeps to that way.
    /// </summary>
    public CourseBuilder Put(CourseObjectKind kind, float offset)
    {
        float d = _cursor + 15f;
        bool take = kind.Aim == RiderAim.Take;
        _objects.Add(new CourseObject(kind, d, take ? offset : _line + offset));
        Drive(d, take ? offset : _line);
        _cursor += 30f;
        return this;
    }

    /// <summary>A row of hazards across the reach, open only in a gap around <paramref name="at"/>.</summary>
    public CourseBuilder Gate(CourseObjectKind kind, float at, float gap = 6f)
    {
        float d = _cursor + 15f;
        GateSide(kind, d, at + gap / 2f, 1f);
        GateSide(kind, d, -(at - gap / 2f), -1f);
        Drive(d, at);
        _cursor += 30f;
        return this;
    }

    /// <summary>
    /// One side of a gate, outward from the gap's edge (measured away from the centre line on
    /// that side) for as long as hazards fit inside the row's outer edge, which leaves the rival
    /// lanes clear; where the gate's own kind is too wide to fit, a buoy closes the row.
    /// </summary>
    private void GateSide(CourseObjectKind kind, float d, float edge, float side)
    {
        while (edge < CourseRules.Reach)
        {
            var fits = edge + 2f * kind.Footprint.Radius <= CourseRules.HazardRowEdge ? kind : CourseKinds.Buoy;
            float r = fits.Footprint.Radius;
            if (edge + 2f * r > CourseRules.HazardRowEdge)
                return;
            _objects.Add(new CourseObject(fits, d, side * (edge + r)));
            edge += 2f * r + GateSpacing;
        }
    }

    /// <summary>Hazards left and right of the rider's way at <paramref name="at"/>, by turns.</summary>
    public CourseBuilder Slalom(CourseObjectKind kind, int count, float pitch, float at, float side = 3.5f)
    {
        for (int i = 0; i < count; i++)
        {
            float d = _cursor + pitch / 2f;
            _objects.Add(new CourseObject(kind, d, at + (i % 2 == 0 ? side : -side)));
            Drive(d, at);
            _cursor += pitch;
        }
        return this;
    }

    /// <summary>A fountain to ride through.</summary>
    public CourseBuilder Fountain(float at)
    {
        float d = _cursor + 12f;
        _objects.Add(new CourseObject(CourseKinds.Fountain, d, at));
        Drive(d, at);
        _cursor += 24f;
        return this;
    }

    /// <summary>
    /// A pickup that sends a boat away, then boats across the way: the rider who takes it rides on
    /// through the boat's place at <paramref name="at"/>; one who misses it goes round.
    /// </summary>
    public CourseBuilder Barrier(float at)
    {
        float pickup = _cursor + 15f, boats = _cursor + 75f;
        float other = at >= 0f ? at - BarrierBoatSpacing : at + BarrierBoatSpacing;
        float[] offsets = [MathF.Min(at, other), MathF.Max(at, other)];
        _barrier = new BarrierBoats(pickup, at, boats, offsets, Array.IndexOf(offsets, at) + 1);
        Drive(pickup, at);
        Drive(boats, at);
        _cursor += 90f;
        return this;
    }

    public CourseBuilder Rivals(params float[] lanes)
    {
        _rivals = lanes;
        return this;
    }

    public CourseDefinition Build()
    {
        var points = PathLeg.Trace(_shape, _cursor + FinishRun + CourseRules.FinishLead);
        var path = new CoursePath(points);
        float finish = path.Length - CourseRules.FinishLead;
        Drive(finish, _line);

        int side = _level % 2 == 0 ? -1 : 1;
        var stand = path.Place(finish - 15f, side * 23f);
        var scenery = new List<SceneryPlacement>
        {
            // The stand's own island, behind it.
            new(CourseKinds.Island, _level % 2, path.PointAt(finish - 15f, side * 34f), 0f, 1f),
        };
        ShoreDressing.Dress(scenery, path, _level, _theme);

        return new CourseDefinition
        {
            Level = _level,
            PathPoints = points,
            Spawn = new Placement(path.PointAt(0f) - path.TangentAt(0f) * CourseRules.SpawnBehind, path.YawAt(0f)),
            Objects = _objects,
            CoinLines = _coins,
            Barrier = _barrier,
            RivalLanes = _rivals,
            FinishDistance = finish,
            CrowdStand = stand with { Yaw = CoursePath.YawOf(path.RightAt(finish - 15f) * -side) },
            Scenery = scenery,
            RacingLine = _racingLine,
            Camera = _objects.Count(o => o.Kind == CourseKinds.Ramp) >= 2 ? CourseCamera.HighChase : CourseCamera.Chase,
        };
    }

    // The rider is at this offset at this distance; marks come in course order.
    private void Drive(float distance, float offset)
    {
        if (_racingLine[^1].Distance >= distance)
            _racingLine.RemoveAt(_racingLine.Count - 1);
        _racingLine.Add(new CourseMark(distance, offset));
        _line = offset;
    }
}
