using System.Numerics;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// One stretch of a course's shape: straight ahead, or an arc turning by <see cref="Turn"/>
/// degrees (positive to the right) over <see cref="Length"/> metres.
/// </summary>
public readonly record struct PathLeg(float Length, float Turn)
{
    private const float PointSpacing = 10f;

    /// <summary>
    /// Control points along the legs from the origin, heading +Z, about 10 m apart, until
    /// <paramref name="length"/> metres: the last leg is cut short, or the way carried straight on.
    /// </summary>
    public static List<Vector2> Trace(IReadOnlyList<PathLeg> legs, float length)
    {
        var points = new List<Vector2> { Vector2.Zero };
        var position = Vector2.Zero;
        float heading = 0f, travelled = 0f;
        foreach (var leg in legs.Append(new PathLeg(float.PositiveInfinity, 0f)))
        {
            float run = MathF.Min(leg.Length, length - travelled);
            int steps = Math.Max(1, (int)MathF.Ceiling(run / PointSpacing));
            float turnRate = leg.Turn * MathF.PI / 180f / leg.Length;
            for (int i = 0; i < steps; i++)
            {
                // Each step is the chord of its bit of arc: leave along the mean heading.
                float step = run / steps, turn = turnRate * step;
                float mid = heading + turn / 2f;
                position += new Vector2(MathF.Sin(mid), MathF.Cos(mid)) * (turn == 0f ? step : 2f * MathF.Sin(turn / 2f) / turn * step);
                heading += turn;
                points.Add(position);
            }
            travelled += run;
            if (travelled >= length)
                break;
        }
        return points;
    }
}
