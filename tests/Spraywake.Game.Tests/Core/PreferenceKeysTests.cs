/*
 * Checks that race progress reaches the preference store on disk and that ownership keys have
 * their exact spelling. The first test plays a race in a temporary folder, closes it, and reads
 * the same folder through a second runtime.
 */
using Spraywake.Engine;
using Spraywake.Game.Core;
using Spraywake.Game.Tests.Race;
using Spraywake.Game.Tests.Results;

namespace Spraywake.Game.Tests.Core;

public class PreferenceKeysTests
{
    [Fact]
    public void Progress_is_in_the_store_the_moment_it_changes_so_the_next_run_reads_it_without_a_flush()
    {
        string folder = Directory.CreateTempSubdirectory("spraywake-progress-").FullName;
        try
        {
            // The race is disposed at the end of this block, before the second runtime opens the
            // folder, so the values read later come from disk and not from shared memory.
            using (var race = new RaceScene(level: 1, dataDirectory: folder))
            {
                race.Controller.Star_Count = 6;
                race.Complete();
                race.Result.RewardOnVideoComplete();
            }

            using var next = new Runtime(new RuntimeOptions { DataDirectory = folder, LogToConsole = false });
            var store = next.Preferences;
            // Keys are written out as literals so that renaming one, which would orphan saved
            // progress, fails here. The star total of 12 is twice the 6 collected.
            Assert.Equal((1000, 12, 2, 1), (store.GetInt("cash"), store.GetInt("totalstars"), store.GetInt("unlocklevel"), store.GetInt("rateus")));
            Assert.False(store.HasKey("achievementunlock"));
        }
        finally
        {
            // The second runtime is disposed on leaving the try block, before this runs, so its
            // files are closed when the folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Ownership_keys_are_the_prefix_followed_directly_by_the_decimal_index()
    {
        // The index counts from 0, while the selected craft and rider numbers in GameConstants
        // count from 1.
        Assert.Equal(["car0", "car1", "car2", "car3"], Enumerable.Range(0, 4).Select(PreferenceKeys.Car));
        Assert.Equal(["character0", "character1", "character2", "character3"], Enumerable.Range(0, 4).Select(PreferenceKeys.Character));
    }
}
