/*
 * Describes each thing a course can hold as one static record: data for placing it, and delegates
 * for drawing, building and wiring it. CourseBuilder reads Aim in Put and Footprint.Radius in
 * GateSide to decide where objects go, and compares kinds to count ramps. The kinds tagged Death
 * also set a CrashName. Static initialisers run from top to bottom and All reads the kind fields,
 * so All must stay below them: a kind declared under it would not be set yet when the list is
 * made.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Game.Core;
using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// Every kind of thing the courses put on or beside the water, one record each. The layout lists a
/// course's objects, and the race builds them, in the order of <see cref="All"/>. A new kind is a
/// new record here (or anywhere: nothing else lists the kinds) and the race component it wires.
/// </summary>
public static class CourseKinds
{
    /// <summary>
    /// The colours are read inside the Mark lambdas, when a mark is drawn, so their order among the
    /// kinds does not matter.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color RingColor = Color.FromHex("#FF8A1F");
    private static readonly Color RampColor = Color.FromHex("#FF5A1F");
    private static readonly Color SpeedColor = Color.FromHex("#2F8CFF");
    private static readonly Color ReverseColor = Color.FromHex("#B04CFF");
    private static readonly Color StandColor = Color.FromHex("#FF4F5E");
    private static readonly Color HillColor = Color.FromHex("#3C8F4E");

    /// <summary>
    /// The footprint reaches 0.5 m past the ring's own radius. The kind's name comes from nameof,
    /// so renaming the field renames the kind too.
    /// </summary>
    public static readonly CourseObjectKind Ring = new(nameof(Ring))
    {
        Footprint = new(CheckpointModels.Radius + 0.5f, 0f, 2f * CheckpointModels.Radius + 1f),
        Aim = RiderAim.Take,
        Mark = (pen, o) => pen.Across(o, CheckpointModels.Radius, pen.Size(0.6f, 0.9f), RingColor, least: 2.5f),
        Model = CoursePieces.RingModel,
        Volume = CoursePieces.RingGate,
        Tag = Tags.Checkpoint,
        Wire = CoursePieces.WireRing,
    };

    /// <summary>
    /// Coins come from the course's CoinLines, not from its Objects list. CoinLine.HeightOf gives
    /// the height of a coin's middle, so the footprint runs from -0.5 to 0.5 about that point
    /// instead of starting at 0.
    /// </summary>
    public static readonly CourseObjectKind Coin = new(nameof(Coin))
    {
        Footprint = new(0.5f, -0.5f, 0.5f),
        Aim = RiderAim.Take,
        Mark = (pen, o) => pen.Circle(pen.At(o.Position), pen.Size(0.6f, 0.9f), Gold),
        Model = CoursePieces.CoinModel,
        Volume = CoursePieces.CoinVolume,
        Tag = Tags.Coin,
        Wire = CoursePieces.WireCoin,
    };

    /// <summary>
    /// CourseBuilder.Ramp places a ramp by its middle, at start + Length / 2, which is why the mark
    /// takes half the length. Two or more objects of this kind switch the course to the HighChase
    /// camera.
    /// </summary>
    public static readonly CourseObjectKind Ramp = new(nameof(Ramp))
    {
        Footprint = new(5f, 0f, RampModel.Height),
        Aim = RiderAim.Take,
        Mark = (pen, o) => pen.Along(o, RampModel.Length / 2f, pen.Size(RampModel.Width / 2f, 1.4f), RampColor),
        Model = CoursePieces.RampModel,
        Volume = CoursePieces.RampVolumes,
        Tag = Tags.Jump,
        Wire = CoursePieces.WireRamp,
    };

    /// <summary>
    /// Aim decides how CourseBuilder.Put reads its offset. With the rider at 2, SpeedUp(3) lies at
    /// 3 and the racing line moves there; Reverse(3), a kind to miss, lies at 5 and the line stays
    /// at 2.
    /// </summary>
    public static readonly CourseObjectKind SpeedUp = new(nameof(SpeedUp))
    {
        Footprint = new(1.5f),
        Aim = RiderAim.Take,
        Mark = (pen, o) => pen.Dot(o, 2f, SpeedColor),
        Model = CoursePieces.SpeedUpModel,
        Volume = CoursePieces.PickupVolume,
        Tag = Tags.SpeedUp,
        Wire = CoursePieces.WireSpeedUp,
    };

    /// <summary>Turns the steering round for a while: one to dodge.</summary>
    public static readonly CourseObjectKind ReverseControl = new(nameof(ReverseControl))
    {
        Footprint = new(1.5f),
        Aim = RiderAim.Miss,
        Mark = (pen, o) => pen.Dot(o, 2f, ReverseColor),
        Model = CoursePieces.ReverseModel,
        Volume = CoursePieces.PickupVolume,
        Tag = Tags.ReverseControl,
        Wire = CoursePieces.WireReverse,
    };

    /// <summary>
    /// Also closes a gate's row where the gate's own kind is too wide. Each buoy takes 1.6 m plus
    /// the 0.8 m spacing, so from a gap edge at 3 the centres fall at 3.8 and 6.2 while the row has
    /// room. A larger footprint changes every gate that uses buoys.
    /// </summary>
    public static readonly CourseObjectKind Buoy = new(nameof(Buoy))
    {
        Footprint = new(0.8f),
        Aim = RiderAim.Miss,
        Mark = (pen, o) => pen.Dot(o, 1.2f, ArtColors.BuoyRed),
        Model = CourseHazards.Buoy,
        Volume = CourseHazards.Post(0.7f),
        Tag = Tags.Death,
        CrashName = "a buoy",
    };

    /// <summary>
    /// Narrower than a buoy, 1 m against 1.6 m, so where a barrel no longer fits in a gate's row
    /// the buoy tried instead does not fit either, and the row ends.
    /// </summary>
    public static readonly CourseObjectKind Barrel = new(nameof(Barrel))
    {
        Footprint = new(0.5f),
        Aim = RiderAim.Miss,
        Mark = (pen, o) => pen.Dot(o, 1.2f, ArtColors.BuoyRed),
        Model = CourseHazards.Barrel,
        Volume = CourseHazards.Post(0.48f),
        Tag = Tags.Death,
        CrashName = "a barrel",
    };

    /// <summary>
    /// At the slalom's default 3.5 m to the side, a 2.4 m radius leaves 1.1 m to the rider's line.
    /// The craft's half width takes 0.7 m of that, so only 0.4 m is spare.
    /// </summary>
    public static readonly CourseObjectKind Rocks = new(nameof(Rocks))
    {
        Footprint = new(2.4f),
        Aim = RiderAim.Miss,
        Mark = (pen, o) => pen.Dot(o, 1.5f, ArtColors.DarkRock),
        Model = CourseHazards.Rocks,
        Volume = CourseHazards.RocksVolume,
        Tag = Tags.Death,
        CrashName = "the rocks",
    };

    /// <summary>A fountain whose spray a passing craft rides through.</summary>
    public static readonly CourseObjectKind Fountain = new(nameof(Fountain))
    {
        Footprint = new(2.5f, 0f, 8f),
        Aim = RiderAim.Take,
        Mark = (pen, o) =>
        {
            pen.Dot(o, 2f, Color.White);
            // The half is applied to what Size returns, not to the radius passed in.
            pen.Circle(pen.At(o.Position), pen.Size(o.Kind.Footprint.Radius, 2f) * 0.5f, CoursePreview.DayShallow);
        },
        Model = CoursePieces.FountainBasin,
        Volume = CoursePieces.FountainJet,
        Wire = (_, jet, _) => jet.AddComponent<Game.Race.ParticalsCollion>(),
    };

    public static readonly CourseObjectKind FinishGate = new(nameof(FinishGate))
    {
        Footprint = new(FinishGateModel.Span / 2f + 1.5f, 0f, FinishGateModel.Height + 3f),
        Aim = RiderAim.Take,
        Mark = (pen, o) =>
        {
            // The wider charcoal bar goes down first so that the narrower white one lies on it
            // with a dark edge showing.
            pen.Across(o, FinishGateModel.Span / 2f, pen.Size(1.5f, 1.6f), ArtColors.Charcoal, least: 4f);
            pen.Across(o, FinishGateModel.Span / 2f, pen.Size(0.8f, 0.8f), Color.White, least: 3.5f);
        },
        Model = CoursePieces.FinishModel,
        Volume = CoursePieces.FinishLine,
        Tag = Tags.Finish,
        Wire = CoursePieces.WireFinish,
    };

    /// <summary>A boat moored across the way; it lies across the path, bow to the right.</summary>
    public static readonly CourseObjectKind BarrierBoat = new(nameof(BarrierBoat))
    {
        Footprint = new(CourseFootprint.BarrierBoatHalfLength),
        Aim = RiderAim.Miss,
        Turn = 90f,
        Mark = (pen, o) => pen.Across(o, CourseFootprint.BarrierBoatHalfLength, pen.Size(CourseFootprint.BarrierBoatHalfBeam, 1f), ArtColors.Snow, least: 1.5f),
        Model = CourseHazards.BarrierBoat,
        Volume = CourseHazards.BarrierHull,
        Tag = Tags.Death,
        CrashName = "a barrier boat",
        Wire = CourseHazards.Moor,
    };

    /// <summary>The pickup that sends one barrier boat away.</summary>
    public static readonly CourseObjectKind ClearPickup = new(nameof(ClearPickup))
    {
        Footprint = new(1.5f),
        Aim = RiderAim.Take,
        Mark = (pen, o) => pen.Dot(o, 2f, CoursePreview.StartColor),
        Model = CoursePieces.ClearModel,
        Volume = CoursePieces.PickupVolume,
        Wire = CoursePieces.WireClear,
    };

    public static readonly CourseObjectKind CrowdStand = new(nameof(CrowdStand))
    {
        Footprint = new(17f, 0f, 10f),
        Aim = RiderAim.Beside,
        Mark = (pen, o) =>
        {
            // Yaw is in degrees from +Z: 0 gives (0, 0, 1) and 90 gives (1, 0, 0).
            var facing = new Vector3(MathF.Sin(o.Yaw * MathF.PI / 180f), 0f, MathF.Cos(o.Yaw * MathF.PI / 180f));
            var front = pen.At(o.Position);
            // The capsule runs backwards from the stand's position, against its facing, so the
            // mark lies on the side away from the course.
            pen.Capsule(front, front - pen.Direction(facing) * pen.Size(3.3f, 2f), pen.Size(4f, 2.2f), StandColor);
        },
        Model = CoursePieces.CrowdModel,
        Volume = CoursePieces.CrowdVolume,
        Wire = (_, stand, _) => stand.AddComponent<Game.Race.CrowdAnimations>(),
    };

    /// <summary>
    /// From here to Hut the kinds set no Volume, Tag or Wire. The island behind the stand sits 34 m
    /// from the path at scale 1, so its footprint comes in to 20.5 m.
    /// </summary>
    public static readonly CourseObjectKind Island = new(nameof(Island))
    {
        Footprint = new(13.5f),
        Aim = RiderAim.Beside,
        Mark = (pen, o) =>
        {
            pen.Circle(pen.At(o.Position), pen.Size(13f * o.Scale, 2f), ArtColors.Sand);
            pen.Circle(pen.At(o.Position), pen.Size(8f * o.Scale, 1.2f), ArtColors.Grass);
        },
        Model = ShorePieces.Piece(site => ShoreModels.Island(site.Art, site.Course, site.Placed.Index)),
    };

    /// <summary>
    /// Scale multiplies the mark here and the footprint in CourseFootprint.Radius: at 1.5 the tree
    /// takes 4.5 m and its mark is given 3.9 m.
    /// </summary>
    public static readonly CourseObjectKind PalmTree = new(nameof(PalmTree))
    {
        Footprint = new(3f),
        Aim = RiderAim.Beside,
        Mark = (pen, o) => pen.Circle(pen.At(o.Position), pen.Size(2.6f * o.Scale, 0.9f), ArtColors.DeepGrass),
        Model = ShorePieces.Piece(site => ShoreModels.PalmTree(site.Art, site.Course)),
    };

    public static readonly CourseObjectKind BeachRocks = new(nameof(BeachRocks))
    {
        Footprint = new(3f),
        Aim = RiderAim.Beside,
        Mark = (pen, o) => pen.Circle(pen.At(o.Position), pen.Size(2.6f * o.Scale, 1f), ArtColors.Rock),
        Model = ShorePieces.Piece(site => ShoreModels.BeachRocks(site.Art, site.Course)),
    };

    public static readonly CourseObjectKind Hill = new(nameof(Hill))
    {
        Footprint = new(24f),
        Aim = RiderAim.Beside,
        Mark = (pen, o) =>
        {
            var at = pen.At(o.Position);
            pen.Circle(at, pen.Size(22f * o.Scale, 3f), ArtColors.Sand);
            pen.Circle(at, pen.Size(19f * o.Scale, 2.5f), HillColor);
            // The centre is already in drawing units, so the offset must be multiplied by
            // pen.Scale as well as the hill's own scale. At scale 1 the patch sits about 4.2 m off
            // centre and reaches 13.2 m, inside the 19 m hill.
            pen.Circle(at + new Vector2(-3f, -3f) * o.Scale * pen.Scale, pen.Size(9f * o.Scale, 1.2f), ArtColors.DeepGrass);
        },
        Model = ShorePieces.Piece(site => ShoreModels.Hill(site.Art, site.Course, site.Placed.Index)),
    };

    /// <summary>
    /// The room a hut takes follows Footprint alone; changing the size of its mark does not move
    /// anything.
    /// </summary>
    public static readonly CourseObjectKind Hut = new(nameof(Hut))
    {
        Footprint = new(2.6f),
        Aim = RiderAim.Beside,
        Mark = (pen, o) => pen.Square(pen.At(o.Position), pen.Size(1.8f * o.Scale, 1f), ArtColors.DarkWood),
        Model = ShorePieces.Piece(site => ShoreModels.Hut(site.Art, site.Course)),
    };

    /// <summary>The kinds in the order a course lists and builds them: the barrier's boats before the pickup that clears one.</summary>
    public static IReadOnlyList<CourseObjectKind> All { get; } =
    [
        Ring, Coin, Ramp, SpeedUp, ReverseControl, Buoy, Barrel, Rocks, Fountain, FinishGate, BarrierBoat, ClearPickup,
        CrowdStand, Island, PalmTree, BeachRocks, Hill, Hut,
    ];
}
