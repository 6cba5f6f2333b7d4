using Spraywake.Scenes.Art;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// The flight of a craft leaving a ramp's lip at pace speed, as the craft is tuned to fly it:
/// peak <see cref="PeakHeight"/> over the water, back on it after <see cref="FlightSeconds"/>.
/// The jump button, pressed as the ramp offers it, carries the craft <see cref="ButtonLift"/> higher
/// along the same curve.
/// </summary>
public static class JumpArc
{
    public const float PeakHeight = 6f;

    public const float FlightSeconds = 2f;

    /// <summary>
    /// How far over the ramp's own flight the jump button carries the craft. Pressed on the ramp it
    /// pushes before the lip, so the lift holds about even from the lip until the craft comes down.
    /// </summary>
    public const float ButtonLift = 1.9f;

    // From the lip height h, a launch speed v and gravity g with h + vT − gT²/2 = 0 and h + v²/2g = peak.
    private static readonly float Gravity = SolveGravity();
    private static readonly float LaunchSpeed = Gravity * FlightSeconds / 2f - RampModel.Height / FlightSeconds;

    /// <summary>Metres past the lip where the craft is back on the water.</summary>
    public static float LandingDistance => CourseRules.PaceSpeed * FlightSeconds;

    /// <summary>The craft's height over the water <paramref name="pastLip"/> metres after the lip; 0 once landed.</summary>
    public static float HeightAt(float pastLip)
    {
        float t = Math.Clamp(pastLip / CourseRules.PaceSpeed, 0f, FlightSeconds);
        return MathF.Max(0f, RampModel.Height + LaunchSpeed * t - Gravity * t * t / 2f);
    }

    private static float SolveGravity()
    {
        // (gT/2 − h/T)² = 2g(peak − h), a quadratic in g; the larger root keeps the launch upward.
        float h = RampModel.Height, time = FlightSeconds, rise = PeakHeight - h;
        float a = time * time / 4f, b = -(h + 2f * rise), c = h * h / (time * time);
        return (-b + MathF.Sqrt(b * b - 4f * a * c)) / (2f * a);
    }
}
