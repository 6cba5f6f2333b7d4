using System.Runtime.Versioning;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Preferences;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>
/// Two real games on one data folder: the first holds it and saves; the second says so, plays on
/// with the progress it found and writes nothing, so it can never take the first one's progress away.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class TwoInstancesTests
{
    private const string InUse = "in use by another Spraywake";

    // Through the menus to level 1 and its result, saving cash and coins on the way.
    private static readonly string[] Play = ["--headless", "--mute", "--print-saves", "--autopilot", "--frames", "4000"];

    public static TheoryData<string> Starts => ["the second starts while the first plays", "both start at once on a new folder"];

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_second_game_saves_nothing_and_the_first_loses_nothing(string start)
    {
        using var folder = new TempFolder();
        bool together = start.StartsWith("both", StringComparison.Ordinal);
        if (!together)
            Seed(folder, cash: 8500);

        using var first = GameProcess.Start([.. Play, "--data-dir", folder.Path]);
        if (!together)
            Assert.True(first.WaitForOutput("Scene 'MainMenu' loaded.", TimeSpan.FromSeconds(60)), "The first game did not reach its menu.");
        using var second = GameProcess.Start([.. Play, "--data-dir", folder.Path]);
        var runs = new[] { first.WaitForExit(), second.WaitForExit() };

        var holder = runs.Where(run => !run.Error.Contains(InUse, StringComparison.Ordinal)).ToList();
        var reader = runs.Where(run => run.Error.Contains(InUse, StringComparison.Ordinal)).ToList();
        Assert.True(holder.Count == 1 && reader.Count == 1, string.Join("\n\n", runs.Select(r => r.ToString())));
        Assert.All(runs, run => Assert.True(run.ExitCode == 0, run.ToString()));
        Assert.DoesNotContain("saved ", reader[0].Output);
        Assert.All(runs, run => Assert.DoesNotContain("disk I/O error", run.Output + run.Error));
        if (!together)
            Assert.Same(runs[0], holder[0]);

        // Every value the holder saved last is what the folder keeps, and the reader's run left no files of its own.
        var lastSaved = holder[0].Output.Split('\n')
            .Where(line => line.StartsWith("saved int ", StringComparison.Ordinal))
            .Select(line => line["saved int ".Length..].Trim().Split('='))
            .GroupBy(pair => pair[0])
            .ToDictionary(group => group.Key, group => int.Parse(group.Last()[1], System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(lastSaved.Count > 0, holder[0].ToString());
        using var log = new Log(null, toConsole: false);
        using var store = PreferenceStore.Open(folder.File(RuntimeOptions.PreferencesFileName), log);
        foreach (var (key, value) in lastSaved)
            Assert.Equal((key, value), (key, store.GetInt(key)));
        if (!together)
            Assert.True(store.GetInt("cash") > 8500, $"cash {store.GetInt("cash")}");
        Assert.Empty(Directory.GetFiles(folder.Path, "*.new*"));
        Assert.DoesNotContain(InUse, File.ReadAllText(folder.File(RuntimeOptions.LogFileName)));
    }

    private static void Seed(TempFolder folder, int cash)
    {
        using var log = new Log(null, toConsole: false);
        using var store = PreferenceStore.Open(folder.File(RuntimeOptions.PreferencesFileName), log);
        store.SetInt("initialvalue", 1);
        store.SetInt("unlocklevel", 1);
        store.SetInt("cash", cash);
    }
}
