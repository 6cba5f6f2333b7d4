/*
 * Prints one row of measurements for each of the twenty courses, so their length, timing, hazards
 * and bends can be compared by eye. The numbers come from CourseFacts and CourseMeasures. The only
 * check is that the catalogue returns the level asked for.
 */
using Spraywake.Scenes.Courses;
using Xunit.Abstractions;
using static Spraywake.Scenes.Tests.Courses.CourseFacts;

namespace Spraywake.Scenes.Tests.Courses;

public class CourseTableTests(ITestOutputHelper output)
{
    /// <summary>The twenty courses side by side, for reading in the test output.</summary>
    [Fact]
    public void Every_level_has_a_course_and_the_table_of_them_is_printed()
    {
        output.WriteLine("level  length  travel  clock  rings/target  coins  ramps  hazards  per-km  rivals  turning  tightest  scenery  measures");
        for (int level = 1; level <= 20; level++)
        {
            var layout = Layout(level);
            var c = layout.Course;
            // The column widths match the header above, so a change to one needs the same change
            // in the other.
            output.WriteLine(
                $"{level,5}  {layout.Path.Length,6:0}  {TravelSeconds(layout),6:0.0}  {c.LevelSeconds,5}  {c.Rings().Count,5}/{c.CheckpointTarget,-6}  " +
                $"{c.CoinLines.Sum(l => l.Count),5}  {c.Ramps().Count,5}  {c.Hazards().Count,7}  {HazardsPerKilometre(layout),6:0.0}  {c.RivalLanes.Count,6}  " +
                $"{TotalTurningDegrees(layout.Path),7:0}  {TightestRadius(layout.Path),8:0}  {c.Scenery.Count,7}  {CourseMeasures.Of(layout)}");
            Assert.Equal(level, c.Level);
        }
    }
}
