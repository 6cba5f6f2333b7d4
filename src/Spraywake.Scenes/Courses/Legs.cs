namespace Spraywake.Scenes.Courses;

/// <summary>Path legs by short names, so a course's shape reads as one line: S(300), R(90, 120), L(45, 80).</summary>
public static class Legs
{
    /// <summary>Straight ahead for <paramref name="length"/> metres.</summary>
    public static PathLeg S(float length) => new(length, 0f);

    /// <summary>An arc turning right by <paramref name="degrees"/> on a circle of <paramref name="radius"/> metres.</summary>
    public static PathLeg R(float degrees, float radius) => new(Arc(degrees, radius), degrees);

    public static PathLeg L(float degrees, float radius) => new(Arc(degrees, radius), -degrees);

    private static float Arc(float degrees, float radius) => radius * degrees * MathF.PI / 180f;
}
