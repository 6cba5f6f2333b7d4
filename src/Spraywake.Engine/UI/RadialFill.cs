using System.Numerics;

namespace Spraywake.Engine.UI;

/// <summary>
/// The shape of a radial fill: a sector swept about the rectangle's centre from the fill origin
/// and cut off by the rectangle's edges. Angles are measured on the rectangle squashed to a
/// square, so a quarter always ends at an edge's middle and an eighth at a corner.
/// </summary>
public static class RadialFill
{
    /// <summary>The centre, a start and an end point, and up to four corners.</summary>
    public const int MaxPoints = 7;

    /// <summary>
    /// Writes the outline into <paramref name="points"/> and returns how many were written (0 when
    /// nothing shows): the centre first, then the edge counter-clockwise (y up), a fan around the centre.
    /// </summary>
    public static int Outline(UiRect rect, float amount, FillOrigin origin, bool clockwise, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
            return 0;
        float start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        float span = 360f * amount;
        float from = clockwise ? start - span : start;
        float to = from + span;

        int count = 0;
        points[count++] = rect.Center;
        points[count++] = OnEdge(rect, from);
        float corner = 45f + 90f * MathF.Floor((from - 45f) / 90f);
        while (corner <= from + 1e-3f)
            corner += 90f;
        for (; corner < to - 1e-3f; corner += 90f)
            points[count++] = OnEdge(rect, corner);
        points[count++] = OnEdge(rect, to);
        return count;
    }

    /// <summary>Where a ray from the centre at this angle (degrees, counter-clockwise from +x) leaves the rectangle.</summary>
    private static Vector2 OnEdge(UiRect rect, float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var onSquare = direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return rect.Center + onSquare * rect.Size * 0.5f;
    }
}
