using System.Globalization;
using Spraywake.Game.Core;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// What a course asks of its rider, read from its data: how far on average the racing line runs
/// from the centre the pace boat keeps to, how often the rider must change line, and how many
/// hazards come by each minute at the pace boat's speed.
/// </summary>
public readonly record struct CourseMeasures(float LineOffset, float DecisionSeconds, float HazardsPerMinute)
{
    /// <summary>A change of line at least this wide is one the rider must steer for.</summary>
    public const float DecisionStep = 2f;

    public static CourseMeasures Of(CourseLayout layout)
    {
        var course = layout.Course;
        float end = course.FinishDistance;
        double offsets = 0;
        int samples = 0;
        for (float distance = 0f; distance <= end; distance += 1f, samples++)
            offsets += MathF.Abs(layout.IdealOffset(distance));

        int decisions = 0;
        float held = course.RacingLine[0].Offset;
        foreach (var mark in course.RacingLine)
        {
            if (MathF.Abs(mark.Offset - held) < DecisionStep)
                continue;
            decisions++;
            held = mark.Offset;
        }

        float seconds = end / CourseRules.PaceSpeed;
        int hazards = course.Objects.Count(o => o.Kind.Tag == Tags.Death);
        return new((float)(offsets / samples), seconds / Math.Max(1, decisions), hazards / (seconds / 60f));
    }

    /// <summary>"line 3.8 m off centre, a decision every 3.1 s, 1.2 hazards a minute".</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"line {LineOffset:0.0} m off centre, a decision every {DecisionSeconds:0.0} s, {HazardsPerMinute:0.0} hazards a minute");
}
