/*
 * Starts the game as a child process through GameProcess.Run and checks what its caller gets back:
 * the exit code, the output and error text, and the files left in the data folder. An exit code of
 * 0 is success, 1 a run that failed and 2 a mistake in the arguments. Tests that need a data
 * folder give the child a TempFolder of their own, so the saves and logs of one run cannot reach
 * another. The headless runs also get a frame limit, which ends them even when the script or
 * autopilot gets nowhere.
 */
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Preferences;

namespace Spraywake.Desktop.Tests;

/// <summary>The program's answers to its command line, before any window opens.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// The null entries leave the child without these variables, so a headless run that reached for
    /// a display or sound server would find none named here.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplayNorSound = new()
    {
        ["DISPLAY"] = null,
        ["WAYLAND_DISPLAY"] = null,
        ["PULSE_SERVER"] = null,
    };

    [Fact]
    public void Help_lists_the_options_and_succeeds()
    {
        var run = GameProcess.Run(["--help"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var option in (string[])["--data-dir", "--width", "--height", "--fullscreen", "--mute", "--scene", "--screenshot", "--record-audio", "--frames",
                     "--click", "--key", "--stats", "--level", "--craft", "--rider", "--press-ok", "--autopilot", "--benchmark", "--fast-forward", "--clock", "--headless", "--print-saves"])
            Assert.Contains(option, run.Output);
    }

    [Fact]
    public void Version_prints_the_product_version_that_starts_the_log()
    {
        using var folder = new TempFolder();

        var version = GameProcess.Run(["--version"]);
        var run = GameProcess.Run(["--headless", "--data-dir", folder.Path, "--frames", "1"], NoDisplayNorSound);

        Assert.True(version.ExitCode == 0, version.ToString());
        Assert.Matches(@"^\d+\.\d+\.\d+$", version.Output.Trim());
        Assert.Equal(Launch.ProductVersion.Text, version.Output.Trim());
        Assert.True(run.ExitCode == 0, run.ToString());
        string firstLine = File.ReadLines(Path.Combine(folder.Path, RuntimeOptions.LogFileName)).First();
        Assert.EndsWith($"Spraywake {version.Output.Trim()} starting; data in {folder.Path}.", firstLine);
    }

    /// <summary>
    /// The second array holds the texts that must all occur in the error: an unknown scene, for
    /// one, has to bring up both 'Nope' and the known 'Demo'.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, new[] { "--bogus" })]
    [InlineData(new[] { "--scene", "Nope" }, new[] { "Nope", "Demo" })]
    [InlineData(new[] { "--width", "wide" }, new[] { "wide" })]
    [InlineData(new[] { "--scene", "WaterBoat", "--level", "21" }, new[] { "--level must be between 1 and 20, not 21" })]
    public void Mistakes_exit_with_the_usage_code_and_name_what_was_wrong(string[] args, string[] named)
    {
        using var folder = new TempFolder();

        var run = GameProcess.Run([.. args, "--data-dir", folder.Path]);

        Assert.True(run.ExitCode == 2, run.ToString());
        foreach (var text in named)
            Assert.Contains(text, run.Error);
    }

    [Fact]
    public void Headless_with_no_display_or_sound_the_scripts_reach_a_race_and_every_save_is_printed_as_committed()
    {
        using var folder = new TempFolder();

        var run = GameProcess.Run(["--headless", "--print-saves", "--data-dir", folder.Path, "--frames", "700",
            "--click", "Play Button@200", "--click", "Continue Button@240", "--click", "Start Button@400"], NoDisplayNorSound);

        // A click that misses its button makes the exit code 1, so 0 here also proves that the
        // clicks at frames 200, 240 and 400 found theirs.
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Scene 'WaterBoat' loaded.", run.Output);
        var saved = run.Output.Split('\n').Where(line => line.StartsWith("saved ", StringComparison.Ordinal)).Select(line => line.Trim()).ToList();
        Assert.Contains("saved int cash=500", saved);
        Assert.Contains("saved string steeringmode=wheel", saved);
        using var log = new Log(null, toConsole: false);
        // The store is opened after the child has ended, so these values come from the file and
        // not from the printed lines.
        using var store = PreferenceStore.Open(Path.Combine(folder.Path, RuntimeOptions.PreferencesFileName), log);
        Assert.Equal(500, store.GetInt("cash"));
        Assert.Equal(1, store.GetInt("car0"));
    }

    /// <summary>
    /// HeadlessLoop stops as soon as a quit is requested, so the million frames are only a
    /// backstop.
    /// </summary>
    [Fact]
    public void Headless_a_scripted_key_and_click_quit_the_game_before_its_frames_run_out()
    {
        using var folder = new TempFolder();

        // Esc on the main menu asks whether to quit; yes ends the run.
        var run = GameProcess.Run(["--headless", "--data-dir", folder.Path, "--frames", "1000000",
            "--key", "Escape@200", "--click", "Exit Yes Button@220"], NoDisplayNorSound);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Scene 'MainMenu' loaded.", run.Output);
    }

    [Fact]
    public void Headless_the_autopilot_plays_through_the_menus_and_completes_the_first_level()
    {
        using var folder = new TempFolder();

        var run = GameProcess.Run(["--headless", "--autopilot", "--data-dir", folder.Path, "--frames", "6000"], NoDisplayNorSound);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Exit code 0 is not enough: a run that reaches frame 6000 leaves the loop before the
        // pilot is looked at, and is then judged by its scripts, of which there are none.
        Assert.Contains("Autopilot: Level 1: complete", run.Output);
    }

    [Fact]
    public void Headless_a_click_on_a_button_that_is_not_shown_fails_the_run()
    {
        using var folder = new TempFolder();

        var run = GameProcess.Run(["--headless", "--data-dir", folder.Path, "--frames", "30", "--click", "Start Button@5"], NoDisplayNorSound);

        // HeadlessLoop asks the scripts for their failures only after its last frame, so the miss
        // at frame 5 turns into exit code 1 at the end.
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("no button named 'Start Button' is shown at frame 5", run.Output + run.Error);
    }

    [Theory]
    // No display named at all.
    [InlineData(null, null, "needs a graphical display", "xvfb-run")]
    // A display named where no X server answers (the window library would crash there).
    [InlineData(":987", null, "cannot open the display ':987'", "XAUTHORITY")]
    // Wayland alone: the window library speaks X11 and would crash with no X server.
    [InlineData(null, "wayland-0", "needs an X11 display", "XWayland")]
    [InlineData(":987", "wayland-0", "cannot open the display ':987'", "XAUTHORITY")]
    public void Without_a_usable_display_the_program_says_so_and_exits_1(string? display, string? wayland, string message, string hint)
    {
        using var folder = new TempFolder();

        // Both variables are set in each case, so the display of the machine running the tests
        // cannot leak in.
        var run = GameProcess.Run(["--data-dir", folder.Path, "--frames", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains(message, run.Error);
        Assert.Contains(hint, run.Error);
    }
}
