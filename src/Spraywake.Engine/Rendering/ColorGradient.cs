namespace Spraywake.Engine.Rendering;

/// <summary>A colour that changes over a 0–1 span: from a start key through a middle key to an end key.</summary>
public readonly record struct ColorGradient
{
    /// <summary>A straight blend from one colour to the other.</summary>
    public ColorGradient(Color start, Color end)
        : this(start, Color.Lerp(start, end, 0.5f), 0.5f, end)
    {
    }

    public ColorGradient(Color start, Color middle, float middleAt, Color end)
    {
        Start = start;
        Middle = middle;
        MiddleAt = Math.Clamp(middleAt, 1e-4f, 1f - 1e-4f);
        End = end;
    }

    public Color Start { get; }

    public Color Middle { get; }

    /// <summary>Where the middle key sits, strictly between 0 and 1.</summary>
    public float MiddleAt { get; }

    public Color End { get; }

    public static ColorGradient Constant(Color color) => new(color, color);

    public Color Evaluate(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t < MiddleAt
            ? Color.Lerp(Start, Middle, t / MiddleAt)
            : Color.Lerp(Middle, End, (t - MiddleAt) / (1f - MiddleAt));
    }
}
