using Spraywake.Game.Results;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The water a rider may use: the result screen fails a rider farther than its limit from the pace
/// boat, which rides the course's centre <see cref="CraftRig.Gap"/> metres ahead of the craft, so
/// the limit reaches <see cref="HalfWidth"/> to each side of the centre on a straight. The floats
/// mark it a margin inside, and the warning starts well before it.
/// </summary>
public static class RaceCorridor
{
    /// <summary>How far from the pace boat the rider may go before the warning shows.</summary>
    public const float WarningDistance = 14f;

    /// <summary>Water kept between the floats and the limit, in distance from the pace boat.</summary>
    public const float FloatMargin = 2f;

    /// <summary>The floats' spacing along the course.</summary>
    public const float FloatSpacing = 10f;

    /// <summary>How far the pace boat rides ahead of the craft along the course.</summary>
    public static float PaceLead => CraftRig.Gap;

    /// <summary>How far to each side of the centre a rider level with the craft's place may go on a straight.</summary>
    public static float HalfWidth { get; } =
        MathF.Sqrt(GameOverScript.OutOfRangeDistance * GameOverScript.OutOfRangeDistance - PaceLead * PaceLead);
}
