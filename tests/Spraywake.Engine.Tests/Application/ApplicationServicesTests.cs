/*
 * Checks how a runtime hands a web address to the system's opener and how it records a request to
 * quit. Each test gives a fresh runtime a FakeLauncher, so no process is started, and then
 * compares the returned or stored flag with the launches the fake kept and the lines in the
 * runtime's recent log. The missing-opener test goes through a HeadlessHost instead, because it
 * runs a frame before reading the on-screen notice.
 */
using System.ComponentModel;
using Spraywake.Engine.Hosting;

namespace Spraywake.Engine.Tests.Application;

public class ApplicationServicesTests
{
    /// <summary>
    /// The usual openers on Linux, macOS and Windows; accepting any one lets the test pass on
    /// whichever system runs it.
    /// </summary>
    private static readonly string[] Openers = ["xdg-open", "open", "explorer.exe"];

    private static Runtime RuntimeWith(FakeLauncher launcher) =>
        new(new RuntimeOptions { LogToConsole = false, ProcessLauncher = launcher });

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("store/page")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("ftp://files.example.org/game.zip")]
    [InlineData("https://")]
    [InlineData("mailto:someone@example.org")]
    public void Anything_but_an_absolute_web_address_is_refused_with_a_log_line(string? address)
    {
        var launcher = new FakeLauncher();
        using var runtime = RuntimeWith(launcher);

        Assert.False(runtime.Application.OpenUrl(address));

        Assert.Empty(launcher.Launches);
        // Null interpolates to nothing, so null and the empty string both look for '' in the
        // warning.
        Assert.Single(runtime.Log.Recent, line => line.StartsWith("warning: Refused to open") && line.Contains($"'{address}'"));
    }

    [Theory]
    [InlineData("https://example.org/store/page?id=com.example.game", "?id=com.example.game")]
    [InlineData("http://example.org/privacy", "")]
    [InlineData("https://example.org/search?q=a b; rm -rf ~ & echo \"x\" 'y' | $(id)", "?q=a b; rm -rf ~ & echo \"x\" 'y' | $(id)")]
    public void A_web_address_goes_to_the_opener_as_exactly_one_argument(string address, string query)
    {
        var launcher = new FakeLauncher();
        using var runtime = RuntimeWith(launcher);

        Assert.True(runtime.Application.OpenUrl(address));

        var (program, arguments) = Assert.Single(launcher.Launches);
        Assert.Contains(program, Openers);
        string argument = Assert.Single(arguments);
        // The argument may arrive percent-encoded, so it is parsed and its query unescaped before
        // comparing. The spaces, quotes and shell signs must all survive inside the one argument.
        var opened = new Uri(argument);
        Assert.Equal("example.org", opened.Host);
        Assert.Equal(query, Uri.UnescapeDataString(opened.Query));
        Assert.Contains($"Opened {argument}", runtime.Log.Recent);
    }

    [Fact]
    public void A_missing_opener_is_logged_not_thrown_and_told_on_screen_with_the_address()
    {
        // Process.Start throws this exception type when a program is not found. The fake throws it
        // before recording a launch.
        var launcher = new FakeLauncher { Failure = new Win32Exception(2, "No such file or directory") };
        using var host = new HeadlessHost(new RuntimeOptions { LogToConsole = false, ProcessLauncher = launcher });
        var runtime = host.Runtime;

        Assert.False(runtime.Application.OpenUrl("https://example.org/"));
        host.Frame();

        Assert.Contains(runtime.Log.Recent, line => line.StartsWith("warning: Could not open https://example.org/") && line.Contains("No such file"));
        Assert.Equal("No web browser could be opened. The page is at https://example.org/", runtime.Notices.Current);
    }

    [Fact]
    public void Quit_sets_QuitRequested_and_logs_once()
    {
        using var runtime = RuntimeWith(new FakeLauncher());
        Assert.False(runtime.Application.QuitRequested);

        runtime.Application.Quit();
        // The repeated call must keep the flag set and add no second log line, which Assert.Single
        // would reject.
        runtime.Application.Quit();

        Assert.True(runtime.Application.QuitRequested);
        Assert.Single(runtime.Log.Recent, line => line == "Quit requested.");
    }
}
