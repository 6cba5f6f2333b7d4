using System.Runtime.Versioning;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Preferences;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>
/// A race picked on the command line may not carry stored progress past what the store allowed:
/// a locked level or a craft or rider not owned makes the run practice, which saves nothing.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class RaceOptionTests
{
    public static TheoryData<string, bool, string[], string> Choices => new()
    {
        // what the store allows, whether the run saves, the race chosen, what the log says
        { "a fresh store", false, ["--level", "5", "--craft", "3"], "Practice run: level 5 is locked, craft 3 is not owned" },
        { "a fresh store", false, ["--rider", "2"], "Practice run: rider 2 is not owned" },
        { "a fresh store", true, ["--level", "1", "--craft", "1", "--rider", "1"], "" },
        { "level 5 open, craft 3 owned", true, ["--level", "5", "--craft", "3"], "" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_race_the_store_does_not_allow_is_practice_and_saves_nothing(string allowed, bool saves, string[] race, string says)
    {
        using var folder = new TempFolder();
        string path = folder.File(RuntimeOptions.PreferencesFileName);
        if (allowed != "a fresh store")
        {
            using var log = new Log(null, toConsole: false);
            using var seeded = PreferenceStore.Open(path, log);
            seeded.SetInt("initialvalue", 1);
            seeded.SetInt("unlocklevel", 5);
            seeded.SetInt("car2", 1);
        }

        var run = GameProcess.Run(["--headless", "--mute", "--print-saves", "--scene", "WaterBoat", "--autopilot", "--frames", "6000", "--data-dir", folder.Path, .. race]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(says, run.Output);
        Assert.Equal(saves, run.Output.Contains("saved ", StringComparison.Ordinal));
        using var after = new Log(null, toConsole: false);
        using var store = PreferenceStore.Open(path, after);
        if (!saves)
            Assert.False(store.HasKey("unlocklevel") || store.HasKey("cash") || store.HasKey("totalstars"), run.ToString());
    }
}
