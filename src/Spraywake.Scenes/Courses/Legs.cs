namespace Spraywake.Scenes.Courses;

/// <summary>Short names for path legs, so a course's shape reads as one line.</summary>
internal static class Legs
{
    public static PathLeg S(float length) => PathLeg.Straight(length);

    public static PathLeg R(float degrees, float radius) => PathLeg.Right(degrees, radius);

    public static PathLeg L(float degrees, float radius) => PathLeg.Left(degrees, radius);
}
