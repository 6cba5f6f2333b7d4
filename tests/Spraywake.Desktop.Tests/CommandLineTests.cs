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
        foreach (var option in (string[])["--data-dir", "--width", "--height", "--fullscreen", "--mute", "--scene", "--screenshot", "--record-audio", "--frames", "--stats", "--benchmark"])
            Assert.Contains(option, run.Output);
    }

    [Theory]
    [InlineData(new[] { "--bogus" }, new[] { "--bogus" })]
    [InlineData(new[] { "--scene", "Nope" }, new[] { "Nope", "Demo" })]
    [InlineData(new[] { "--width", "wide" }, new[] { "wide" })]
    public void Mistakes_exit_with_the_usage_code_and_name_what_was_wrong(string[] args, string[] named)
    {
        using var folder = new TempFolder();

        var run = GameProcess.Run([.. args, "--data-dir", folder.Path]);

        Assert.True(run.ExitCode == 2, run.ToString());
        foreach (var text in named)
            Assert.Contains(text, run.Error);
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_exits_1()
    {
        using var folder = new TempFolder();

        var run = GameProcess.Run(["--data-dir", folder.Path, "--frames", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("needs a graphical display", run.Error);
        Assert.Contains("xvfb-run", run.Error);
    }
}
