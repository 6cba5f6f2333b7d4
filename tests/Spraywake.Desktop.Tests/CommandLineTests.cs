using Spraywake.Desktop.Tests.Support;

namespace Spraywake.Desktop.Tests;

/// <summary>The program's answers to its command line, before any window opens.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Help_lists_the_options_and_succeeds()
    {
        var run = GameProcess.Run(["--help"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var option in (string[])["--data-dir", "--width", "--height", "--fullscreen", "--mute", "--scene", "--screenshot", "--record-audio", "--frames",
                     "--click", "--key", "--stats", "--level", "--craft", "--rider", "--press-ok", "--autopilot", "--benchmark", "--fast-forward", "--clock"])
            Assert.Contains(option, run.Output);
    }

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

    [Theory]
    // No display named at all.
    [InlineData(null, "needs a graphical display", "xvfb-run")]
    // A display named where no X server answers (the window library would crash there).
    [InlineData(":987", "cannot open the display ':987'", "XAUTHORITY")]
    public void Without_a_usable_display_the_program_says_so_and_exits_1(string? display, string message, string hint)
    {
        using var folder = new TempFolder();

        var run = GameProcess.Run(["--data-dir", folder.Path, "--frames", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains(message, run.Error);
        Assert.Contains(hint, run.Error);
    }
}
