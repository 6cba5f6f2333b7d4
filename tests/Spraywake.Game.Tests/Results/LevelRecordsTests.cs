/*
 * Covers how a completion turns race time, rings and coins into stored records and into what the
 * result screen shows. Tests of a whole race go through the Complete helper, which sets the race's
 * figures, completes it and returns the state of the new-best label and the number of lit stars.
 * Stored values are then read from the preference store, where keys end in the level number and
 * times are whole milliseconds.
 */
using Spraywake.Engine;
using Spraywake.Game.Core;
using Spraywake.Game.Results;
using Spraywake.Game.Tests.Race;

namespace Spraywake.Game.Tests.Results;

/// <summary>Each level's best time and stars: earned by a completion, shown on the result, kept only when improved.</summary>
public class LevelRecordsTests
{
    private const int CourseRings = 9;
    private const int CourseCoins = 20;

    /// <summary>
    /// Rings come before coins: 8 of 9 rings with all 20 coins still earns one star. With every
    /// ring passed, 17/20 = 0.85 stays at two stars and 18/20 = 0.9 is just enough for three.
    /// </summary>
    [Theory]
    // Rings passed of 9 on the course, coins taken of 20: the stars.
    [InlineData(8, 20, 1)]
    [InlineData(9, 0, 2)]
    [InlineData(9, 17, 2)]
    [InlineData(9, 18, 3)]
    [InlineData(9, 20, 3)]
    public void A_completion_earns_one_star_two_with_every_ring_three_with_nine_coins_in_ten(int rings, int coins, int stars) =>
        Assert.Equal(stars, LevelRecords.StarsFor(rings, CourseRings, coins, CourseCoins));

    [Fact]
    public void The_best_time_and_stars_are_only_ever_improved_and_the_result_says_new_best_when_the_time_is()
    {
        using var race = new RaceScene(level: 2);
        var store = race.Store();
        var r = race.Result;

        var first = Complete(race, seconds: 83.456f, rings: 9, coins: 18);
        Assert.Equal((83456, 3, true), (store.GetInt("besttime2"), store.GetInt("stars2"), first.NewBest));
        // 83.456 s is 1 min 23.456 s; the label cuts to hundredths, where rounding would show
        // 1:23.46.
        Assert.Equal(("1:23.45", "9/5", "18/20", 3), (r.raceTime_Text.Content, r.raceRings_Text.Content, r.raceCoins_Text.Content, first.Lit));
        Assert.Equal("", r.failReason_Text.Content);

        var slower = Complete(race, seconds: 90f, rings: 8, coins: 0);
        Assert.Equal((83456, 3, false, 1), (store.GetInt("besttime2"), store.GetInt("stars2"), slower.NewBest, slower.Lit));

        var faster = Complete(race, seconds: 70.5f, rings: 8, coins: 0);
        // Time and stars are kept separately: the faster run replaces the time, the three stars
        // from the first run stay, and the screen lights only the one star this run earned.
        Assert.Equal((70500, 3, true, 1), (store.GetInt("besttime2"), store.GetInt("stars2"), faster.NewBest, faster.Lit));

        GameConstants.levelNo = 2;
        race.Result.LevelFailed();
        Assert.Equal((70500, 3), (store.GetInt("besttime2"), store.GetInt("stars2")));
        Assert.False(r.stars_Row.ActiveSelf);
    }

    [Theory]
    // What a damaged or hand-edited store holds: read as no record, then replaced by the completion's.
    [InlineData(-5, 9)]
    [InlineData(0, -1)]
    public void Stored_records_out_of_range_count_as_none(int time, int stars)
    {
        using var race = new RaceScene(level: 3);
        var store = race.Store();
        store.SetInt("besttime3", time);
        store.SetInt("stars3", stars);
        Assert.Equal((null, 0), (store.BestTime(3), store.Stars(3)));

        var result = Complete(race, seconds: 60f, rings: 8, coins: 0);

        // In the first case the run's single star replaces a stored 9, which a plain higher-wins
        // comparison would have kept.
        Assert.Equal((60000, 1, true), (store.GetInt("besttime3"), store.GetInt("stars3"), result.NewBest));
    }

    [Fact]
    public void The_records_are_in_the_store_when_the_result_shows_so_the_next_run_reads_them()
    {
        string folder = Directory.CreateTempSubdirectory("spraywake-records-").FullName;
        try
        {
            // The race is disposed before the second runtime opens the same folder, so the values
            // are read back from disk. Nine rings and no coins make two stars.
            using (var race = new RaceScene(level: 4, dataDirectory: folder))
                Complete(race, seconds: 45.25f, rings: CourseRings, coins: 0);

            // Declared inside the try, so it is disposed before the finally block deletes its
            // folder.
            using var next = new Runtime(new RuntimeOptions { DataDirectory = folder, LogToConsole = false });
            Assert.Equal((45250, 2), (next.Preferences.BestTime(4), next.Preferences.Stars(4)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_watched_video_shows_what_it_added_beside_the_coin_total_for_a_moment()
    {
        using var race = new RaceScene(level: 1);
        race.Store().SetInt("totalstars", 35);
        var toast = race.Result.coinToast_Text;

        race.Result.RewardOnVideoComplete();

        Assert.Equal(("+35 coins", true), (toast.Content, toast.gameObject.ActiveSelf));
        race.Host.RunSeconds(2.2);
        Assert.False(toast.gameObject.ActiveSelf);
    }

    /// <summary>A completion of the session's level after that race time, with those rings and coins; what the result showed.</summary>
    private static (bool NewBest, int Lit) Complete(RaceScene race, float seconds, int rings, int coins)
    {
        int level = GameConstants.levelNo;
        var r = race.Result;
        r.courseRings = CourseRings;
        r.courseCoins = CourseCoins;
        race.Clock.elapsed = seconds;
        race.Controller.CheckPoint_Count = rings;
        race.Controller.Star_Count = coins;
        race.Complete();
        // The level is put back and the static levelComplete flag cleared, so one test can
        // complete the same level several times in one scene.
        GameConstants.levelNo = level;
        GameConstants.levelComplete = false;
        return (r.newBest_Label.ActiveSelf, r.earned_Stars.Count(s => s.ActiveSelf));
    }
}
