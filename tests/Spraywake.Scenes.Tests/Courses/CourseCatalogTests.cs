/*
 * Compares the twenty course layouts with one another, using the measurements in CourseFacts and
 * CourseMeasures. Courses are grouped in two ways: by words in their objective text, through
 * Saying and NotSaying, and by level number, in fives or tens. Most thresholds are relative, such
 * as a multiple of the other courses' median, so changing one course can make a test fail for
 * another. The layouts are built once in All and shared by the tests, which only read them.
 */
using Spraywake.Scenes.Courses;
using static Spraywake.Scenes.Tests.Courses.CourseFacts;

namespace Spraywake.Scenes.Tests.Courses;

/// <summary>What the twenty courses are as a set: distinct, true to their objectives, harder as they go.</summary>
public class CourseCatalogTests
{
    /// <summary>
    /// Kept in level order, with level n at index n - 1; the grouping by fives and the level
    /// numbers in messages rely on it.
    /// </summary>
    private static readonly CourseLayout[] All = [.. Enumerable.Range(1, 20).Select(Layout)];

    /// <summary>
    /// One matching word is enough, in any case and inside longer words, so "ramp" also finds
    /// "ramps". Rewording an objective can therefore move a course into or out of a group.
    /// </summary>
    private static IEnumerable<CourseLayout> Saying(params string[] words) =>
        All.Where(l => words.Any(w => l.Course.Objective.Contains(w, StringComparison.OrdinalIgnoreCase)));

    private static IEnumerable<CourseLayout> NotSaying(params string[] words) => All.Except(Saying(words));

    /// <summary>
    /// The middle value, so one extreme course hardly shifts it: 1, 2 and 9 give 2, while 1, 2, 4
    /// and 9 give 3. An empty sequence throws.
    /// </summary>
    private static float Median(IEnumerable<float> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2f;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(21)]
    [InlineData(-1)]
    public void Only_levels_1_to_20_have_a_course(int level) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => CourseCatalog.ForLevel(level));

    [Fact]
    public void No_two_courses_share_a_shape_not_even_mirrored()
    {
        var profiles = All.Select(l => HeadingProfile(l.Path, 64)).ToArray();
        for (int a = 0; a < profiles.Length; a++)
            for (int b = a + 1; b < profiles.Length; b++)
            {
                // A mirrored course turns the other way, so its headings change sign. Headings of
                // 30 and 40 against -30 and -40 differ by about 71 as they stand but by 0 with the
                // sign flipped, and the smaller figure decides.
                float same = Rms(profiles[a], profiles[b], 1f), mirrored = Rms(profiles[a], profiles[b], -1f);
                Assert.True(MathF.Min(same, mirrored) >= 15f, $"levels {a + 1} and {b + 1} differ by only {MathF.Min(same, mirrored):0}°");
            }

        static float Rms(float[] x, float[] y, float sign) => MathF.Sqrt(x.Zip(y, (p, q) => (p - sign * q) * (p - sign * q)).Average());
    }

    [Fact]
    public void Ramp_and_stunt_levels_have_ramps_and_the_others_none()
    {
        Assert.All(Saying("ramp", "stunt"), l => Assert.True(l.Course.Ramps().Count >= 2, $"level {l.Course.Level}"));
        Assert.All(NotSaying("ramp", "stunt"), l => Assert.Empty(l.Course.Ramps()));
        // Only objectives that mention ramps are held to this: they need at least as many coin
        // lines tied to a jump as they have ramps.
        Assert.All(Saying("ramp"), l => Assert.True(l.Course.CoinLines.Count(c => c.JumpLip is not null) >= l.Course.Ramps().Count));
    }

    [Fact]
    public void Curvy_and_balance_levels_turn_far_more_than_the_rest()
    {
        float others = Median(NotSaying("curvy", "balance").Select(l => TotalTurningDegrees(l.Path)));
        Assert.All(Saying("curvy", "balance"), l =>
        {
            float turning = TotalTurningDegrees(l.Path);
            // Both bounds must hold. With a median of 160° the fixed 450° decides, since 2.5 times
            // the median is only 400°; with 200° the multiple asks for 500°.
            Assert.True(turning >= 450f && turning >= 2.5f * others, $"level {l.Course.Level} turns {turning:0}°, the others {others:0}°");
        });
    }

    [Fact]
    public void Hurdle_levels_are_thick_with_hazards()
    {
        // The median covers all the courses, hurdle levels included. Density is tested beside the
        // plain count because a long course could reach 15 hazards and still be sparse.
        float median = Median(All.Select(HazardsPerKilometre));
        Assert.All(Saying("hurdles"), l =>
        {
            Assert.True(l.Course.Hazards().Count >= 15, $"level {l.Course.Level} has {l.Course.Hazards().Count} hazards");
            Assert.True(HazardsPerKilometre(l) > median, $"level {l.Course.Level}");
        });
    }

    [Fact]
    public void Ring_levels_carry_more_rings_and_more_spares_than_any_other()
    {
        var rings = Saying("rings").ToArray();
        Assert.Equal([2, 12, 13], rings.Select(l => l.Course.Level));
        int Spares(CourseLayout l) => l.Course.Rings().Count - l.Course.CheckpointTarget;
        // The ring level with the fewest spares must still beat every other course, whereas the
        // total number of rings is only compared with the others' median.
        Assert.True(rings.Min(Spares) > NotSaying("rings").Max(Spares));
        float others = Median(NotSaying("rings").Select(l => (float)l.Course.Rings().Count));
        Assert.All(rings, l => Assert.True(l.Course.Rings().Count > others));
    }

    [Fact]
    public void Hazards_thicken_curves_tighten_and_spare_rings_dwindle_over_the_levels()
    {
        // Four groups of five levels; averaging them lets a single level step back as long as its
        // group does not.
        var groups = All.Chunk(5).ToArray();
        var density = groups.Select(g => g.Average(HazardsPerKilometre)).ToArray();
        for (int i = 1; i < groups.Length; i++)
            Assert.True(density[i] >= density[i - 1], $"hazards per km by five levels: {string.Join(", ", density.Select(d => d.ToString("0.0")))}");
        Assert.True(density[^1] >= 4f * density[0]);

        var firstHalf = All.Take(10).ToArray();
        var secondHalf = All.Skip(10).ToArray();
        Assert.True(secondHalf.Average(l => TightestRadius(l.Path)) < 0.8f * firstHalf.Average(l => TightestRadius(l.Path)));
        // Compares the single tightest curve of each group: if the first five levels go down to a
        // radius of 50, the last five must go below 30.
        Assert.True(groups[^1].Min(l => TightestRadius(l.Path)) < groups[0].Min(l => TightestRadius(l.Path)) * 0.6f);

        // The ring levels carry their spares on purpose; among the rest they fall.
        var spares = groups.Select(g => g.Where(l => !Saying("rings").Contains(l)).Average(l => l.Course.Rings().Count - l.Course.CheckpointTarget)).ToArray();
        // Equal averages pass. Leaving out levels 2, 12 and 13 makes the first group an average of
        // four levels and the third an average of three.
        for (int i = 1; i < groups.Length; i++)
            Assert.True(spares[i] <= spares[i - 1]);
    }

    [Fact]
    public void Each_five_levels_ask_more_of_the_rider_and_each_of_the_last_ten_more_than_the_level_ten_before()
    {
        var measures = All.Select(CourseMeasures.Of).ToArray();
        // Each group's averages are put into a CourseMeasures of their own, so AsksMore can judge
        // groups and single levels alike.
        var groups = measures.Chunk(5).Select(g => new CourseMeasures(
            g.Average(m => m.LineOffset), g.Average(m => m.DecisionSeconds), g.Average(m => m.HazardsPerMinute))).ToArray();
        for (int i = 1; i < groups.Length; i++)
            Assert.True(AsksMore(groups[i], groups[i - 1]), $"levels {5 * i + 1}-{5 * i + 5}: {groups[i]}; the five before: {groups[i - 1]}");
        // Level 11 is measured against level 1, and so on up to level 20 against level 10.
        for (int level = 11; level <= 20; level++)
            Assert.True(AsksMore(measures[level - 1], measures[level - 11]),
                $"level {level}: {measures[level - 1]}; level {level - 10}: {measures[level - 11]}");

        // Farther off the centre, decisions closer together and more hazards, all three at once.
        static bool AsksMore(CourseMeasures harder, CourseMeasures easier) =>
            harder.LineOffset > easier.LineOffset && harder.DecisionSeconds < easier.DecisionSeconds && harder.HazardsPerMinute > easier.HazardsPerMinute;
    }

    [Fact]
    public void Rivals_fountains_and_barrier_boats_appear_where_they_should()
    {
        Assert.True(All.Count(l => l.Course.RivalLanes.Count > 0) >= 6);
        Assert.All(All.Take(4), l => Assert.Empty(l.Course.RivalLanes));
        Assert.Contains(All, l => l.Course.Fountains().Count > 0);

        var barriers = All.Where(l => l.Course.Barrier is not null).ToArray();
        // Checked first because the assertion over all barriers would pass on an empty list.
        Assert.NotEmpty(barriers);
        Assert.All(barriers, l =>
        {
            var barrier = l.Course.Barrier!;
            // The removed boat is numbered from 1, so with five boats 1 to 5 are valid and 0 is
            // not.
            Assert.InRange(barrier.RemovedBoat, 1, barrier.BoatOffsets.Count);
            Assert.Equal(barrier.BoatOffsets.Order(), barrier.BoatOffsets);
            // The pickup must lie more than 30 before the barrier: for a barrier at 500, 469
            // passes and 470 does not.
            Assert.True(barrier.PickupDistance < barrier.Distance - 30f);
        });
    }
}
