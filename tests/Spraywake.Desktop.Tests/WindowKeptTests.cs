/*
 * Runs the game as a child process several times over one temporary data folder, so the
 * preferences kept there carry the window size from run to run. Between runs the test opens the
 * same store itself, to read the size or plant one.
 */
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Preferences;
using Spraywake.Game.Core;

namespace Spraywake.Desktop.Tests;

/// <summary>The window opens as the player left it: its size kept between runs, cut to the monitor when it was larger.</summary>
[Collection(DisplayCollection.Name)]
public sealed class WindowKeptTests(VirtualDisplay display)
{
    [SkippableFact]
    public void The_window_opens_at_the_size_it_was_closed_at_and_never_larger_than_the_monitor()
    {
        display.Require();
        using var folder = new TempFolder();

        Run(folder, "--width", "900", "--height", "500");
        Assert.Equal((900, 500), Stored(folder));

        // No size arguments this time, so 900x500 has to come from the folder's preferences.
        var again = Run(folder);
        Assert.Contains("Window 900x500", again.Output);
        Assert.Equal((900, 500), Stored(folder));

        Store(folder, store =>
        {
            store.SetInt(PreferenceKeys.WindowWidth, 12_000);
            store.SetInt(PreferenceKeys.WindowHeight, 9_000);
        });
        var large = Run(folder);
        Assert.Contains("larger than this monitor", large.Output);
        var (width, height) = Stored(folder);
        // The monitor's size varies, so only a range is checked; its upper ends are one below the
        // planted 12000 and 9000, so an uncut size fails.
        Assert.InRange(width, 320, 11_999);
        Assert.InRange(height, 180, 8_999);
    }

    private ProgramRun Run(TempFolder folder, params string[] args)
    {
        var run = GameProcess.Run([.. args, "--data-dir", folder.Path, "--scene", "Empty", "--frames", "5"], display.ChildEnvironment);
        Assert.True(run.ExitCode == 0, run.ToString());
        return run;
    }

    private static (int Width, int Height) Stored(TempFolder folder)
    {
        (int, int) size = default;
        Store(folder, store => size = (store.GetInt(PreferenceKeys.WindowWidth), store.GetInt(PreferenceKeys.WindowHeight)));
        return size;
    }

    /// <summary>
    /// Opens and disposes the store within each call, the store before its log, so the test does
    /// not hold it open while a game process runs.
    /// </summary>
    private static void Store(TempFolder folder, Action<PreferenceStore> use)
    {
        using var log = new Log(null, toConsole: false);
        using var store = PreferenceStore.Open(Path.Combine(folder.Path, RuntimeOptions.PreferencesFileName), log);
        use(store);
    }
}
