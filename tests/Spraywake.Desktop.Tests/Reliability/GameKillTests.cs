using System.Diagnostics;
using System.Globalization;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Preferences;
using Spraywake.Game.Core;
using Xunit.Abstractions;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>
/// The real game, headless, killed with SIGKILL at random moments while it plays and saves, again
/// and again on one data folder: every value it said it had committed must be in the store when it
/// is opened afterwards, and the store must open without a word of damage every time.
/// </summary>
public sealed class GameKillTests(ITestOutputHelper output)
{
    private const int Lanes = 8;
    private const int KillsPerLane = 25;

    // The autopilot plays from the splash through the menus and the levels in turn, and the game
    // saves cash, coins, the levels it opens and each level's records as each result comes. This many frames take it
    // through the first level's result.
    private const string WholeRunFrames = "6000";
    private static readonly string[] Play = ["--autopilot"];

    private int _unprinted;

    [Fact]
    public async Task The_game_killed_at_random_moments_200_times_loses_no_committed_value_and_opens_its_store_every_time()
    {
        int seed = Environment.TickCount;
        var clock = Stopwatch.StartNew();

        var lanes = await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => KillRepeatedly(new Random(seed + lane), seed + lane))));

        var kills = lanes.SelectMany(lane => lane).ToList();
        int silent = kills.Count(saves => saves == 0);
        output.WriteLine($"{kills.Count} kills in {clock.Elapsed.TotalSeconds:F1} s (seed {seed}): {silent} before the first save, " +
            $"{kills.Count - silent} after it; {kills.Sum()} values committed, {_unprinted} kills between a write and its line.");
        Assert.Equal(Lanes * KillsPerLane, kills.Count);
        // The moments must spread over start-up and play, or the test proves little.
        Assert.True(silent >= kills.Count / 10 && kills.Count - silent >= kills.Count / 4, $"Kills fell {silent} before any save, {kills.Count - silent} after (seed {seed}).");
    }

    /// <summary>Kills the game on one data folder again and again, checking its store after each; returns how many saves each run printed.</summary>
    private List<int> KillRepeatedly(Random random, int seed)
    {
        using var folder = new TempFolder();
        string storePath = folder.File(RuntimeOptions.PreferencesFileName);
        // What the store must hold: for each key, the last value a run said it committed.
        var committed = new Dictionary<string, string>();
        var counts = new List<int>();

        // A first run plays to its end, to show the game saves on the way and to time the run the kills fall in.
        var timer = Stopwatch.StartNew();
        using (var whole = SavingGame.Start(folder.Path, ["--frames", WholeRunFrames, .. Play]))
        {
            var printed = whole.WaitForEnd();
            Assert.True(printed.OwnExit == 0, $"The game's whole run failed: {printed}");
            Assert.Contains(printed.Saves(), save => save.Key == PreferenceKeys.UnlockLevel && save.Value == "int 2");
            // The level's records come with its result, so the kills test them as well.
            Assert.Contains(printed.Saves(), save => save.Key == PreferenceKeys.Stars(1) && save.Value == "int 3");
            Assert.Contains(printed.Saves(), save => save.Key == PreferenceKeys.BestTime(1));
            Assert.False(Check(storePath, printed, committed, "the whole run"), "The whole run printed a save it had not made.");
        }
        var span = timer.Elapsed;

        for (int kill = 1; kill <= KillsPerLane; kill++)
        {
            // Drawn toward the start: start-up is short beside the play but must still be hit often.
            var delay = span * (Math.Pow(random.NextDouble(), 1.5) * 1.1);
            // Killed long before these frames run out, wherever it has got to.
            using var game = SavingGame.Start(folder.Path, ["--frames", "1000000", .. Play]);
            Thread.Sleep(delay);
            var printed = game.Kill();
            string context = $"kill {kill} (seed {seed}, after {delay.TotalMilliseconds:F0} ms)";
            Assert.True(printed.OwnExit is null, $"{context}: the game ended by itself: {printed}");
            counts.Add(printed.Saves().Count);
            if (Check(storePath, printed, committed, context))
                Interlocked.Increment(ref _unprinted);
        }
        return counts;
    }

    /// <summary>
    /// Opens the store as the next run would and compares it with what the runs said they committed.
    /// The one write whose line the kill cut off may have landed too, so one key may hold a newer value.
    /// </summary>
    /// <returns>Whether the kill fell between a write and its line.</returns>
    private static bool Check(string storePath, SavingGame.Printed printed, Dictionary<string, string> committed, string context)
    {
        Assert.False(printed.Output.Contains("The preference file", StringComparison.Ordinal) || printed.Error.Contains("The preference file", StringComparison.Ordinal),
            $"{context}: the game found its store damaged: {printed}");
        foreach (var (key, value) in printed.Saves())
            committed[key] = value;

        using var log = new Log(null, toConsole: false);
        using var store = PreferenceStore.Open(storePath, log);
        Assert.True(store.RecoveryNotice is null, $"{context}: {store.RecoveryNotice}");
        var stored = committed.Keys.ToDictionary(key => key, key => Read(store, key, committed[key]));
        var differing = committed.Where(entry => stored[entry.Key] != entry.Value).Select(entry => $"{entry.Key}: committed {entry.Value}, stored {stored[entry.Key]}").ToList();
        Assert.True(differing.Count <= 1, $"{context}: the store lost committed values: {string.Join("; ", differing)}");
        foreach (var (key, value) in stored)
            committed[key] = value;
        return differing.Count == 1;
    }

    /// <summary>The stored value in the printed form, "int 5" or "string wheel", read as the kind that was committed.</summary>
    private static string Read(PreferenceStore store, string key, string committedAs)
    {
        if (!store.HasKey(key))
            return "absent";
        return committedAs.StartsWith("int ", StringComparison.Ordinal)
            ? "int " + store.GetInt(key, int.MinValue).ToString(CultureInfo.InvariantCulture)
            : "string " + store.GetString(key, "(not a string)");
    }
}
