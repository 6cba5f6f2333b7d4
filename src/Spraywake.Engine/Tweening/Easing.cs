/*
 * Maps a tween's linear progress to eased progress with one stateless formula per curve;
 * TweenService multiplies the result by the distance from start to end, so a value above 1 carries
 * the target past its end.
 */
namespace Spraywake.Engine.Tweening;

/// <summary>The ease curves: progress 0–1 in, eased progress out, 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The in-out curves switch formula at the midpoint, where both halves give 0.5: for
        // InOutQuad, 2 × 0.25 and 1 − 2 × 0.25. Ease values without an arm stay linear.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(t * MathF.PI)) / 2f,
            Ease.OutBack => OutBack(t),
            Ease.OutBounce => OutBounce(t),
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;

    // Overshoots by about 10% before settling.
    private static float OutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        float u = t - 1f;
        // At t = 0, u is −1 and the terms cancel: 1 − 2.70158 + 1.70158 = 0.
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    // Four falling arcs, each a parabola of 7.5625 t², the last one landing on 1.
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        // The assignment runs before the right-hand t is read, so both factors use the shifted
        // value; swapping them would break the square.
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
