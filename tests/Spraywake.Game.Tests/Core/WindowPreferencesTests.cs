/*
 * Checks that the fullscreen choice and the window's size and place outlast a run of the game, and
 * that stored values which make no sense are corrected at the start. WindowPreferences.Apply links
 * a runtime's stored preferences with its Window, so it has to run before the window state is read
 * or changed. One test opens several runtimes in turn on one folder; the other plants raw values
 * and looks at both the window and the store after Apply.
 */
using Spraywake.Engine;
using Spraywake.Engine.Hosting;
using Spraywake.Game.Core;

namespace Spraywake.Game.Tests.Core;

public class WindowPreferencesTests
{
    [Fact]
    public void Fullscreen_and_the_window_as_left_are_kept_for_the_next_start()
    {
        string folder = Directory.CreateTempSubdirectory("spraywake-window-").FullName;
        try
        {
            // The block disposes of the first runtime before the second opens, so the values can
            // only reach it through the folder.
            using (var first = Open(folder))
            {
                Assert.False(first.Window.Fullscreen);
                Assert.Null(first.Window.Windowed);
                first.Window.Fullscreen = true;
                // No save is asked for: setting the properties and closing the runtime has to be
                // enough.
                first.Window.Windowed = new WindowPlacement(1000, 600, 40, 50);
            }
            using (var second = Open(folder))
            {
                Assert.True(second.Window.Fullscreen);
                Assert.Equal(new WindowPlacement(1000, 600, 40, 50), second.Window.Windowed);
                // A desktop that tells no place forgets the old one.
                second.Window.Windowed = new WindowPlacement(900, 500);
                second.Window.Fullscreen = false;
            }
            using var third = Open(folder);
            Assert.False(third.Window.Fullscreen);
            Assert.Equal(new WindowPlacement(900, 500), third.Window.Windowed);
        }
        finally
        {
            // The third runtime is disposed of as the try block ends, before its folder is deleted
            // here.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each row holds the stored values, then the expected fullscreen state and placement.
    /// Fullscreen and size are judged apart: -1 reads as false while 800 by 450 is kept. A size
    /// needs both values in range, so 1000 by 0 gives null. A place needs both coordinates, so X =
    /// -1900 without Y is dropped and the size stays.
    /// </summary>
    public static TheoryData<(string Key, int Value)[], bool, WindowPlacement?> Stored() => new()
    {
        { [(PreferenceKeys.Fullscreen, 7)], false, null },
        { [(PreferenceKeys.Fullscreen, -1), (PreferenceKeys.WindowWidth, 800), (PreferenceKeys.WindowHeight, 450)], false, new WindowPlacement(800, 450) },
        { [(PreferenceKeys.WindowWidth, 99_999), (PreferenceKeys.WindowHeight, 600), (PreferenceKeys.WindowX, 5), (PreferenceKeys.WindowY, 5)], false, null },
        { [(PreferenceKeys.WindowWidth, 1000), (PreferenceKeys.WindowHeight, 0)], false, null },
        { [(PreferenceKeys.WindowWidth, 1000)], false, null },
        { [(PreferenceKeys.Fullscreen, 1), (PreferenceKeys.WindowWidth, 1000), (PreferenceKeys.WindowHeight, 600), (PreferenceKeys.WindowX, -1900)], true,
            new WindowPlacement(1000, 600) },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void A_stored_value_no_window_could_have_is_put_right_as_the_game_starts((string Key, int Value)[] stored, bool fullscreen, WindowPlacement? placement)
    {
        using var runtime = new Runtime(new RuntimeOptions { LogToConsole = false });
        foreach (var (key, value) in stored)
            runtime.Preferences.SetInt(key, value);

        WindowPreferences.Apply(runtime);

        Assert.Equal(fullscreen, runtime.Window.Fullscreen);
        Assert.Equal(placement, runtime.Window.Windowed);
        var store = runtime.Preferences;
        // The store itself is corrected and not just the window, so a stored 7 does not come back
        // at the next start.
        Assert.True(store.GetInt(PreferenceKeys.Fullscreen) is 0 or 1);
        // A rejected size takes its place with it: for a width of 99,999 the valid X and Y of 5
        // must go too.
        if (placement is null)
            Assert.DoesNotContain(new[] { PreferenceKeys.WindowWidth, PreferenceKeys.WindowHeight, PreferenceKeys.WindowX, PreferenceKeys.WindowY }, store.HasKey);
    }

    /// <summary>
    /// Stands for one start of the game: runtimes opened on the same folder share their
    /// preferences. The caller owns the runtime and must dispose of it.
    /// </summary>
    private static Runtime Open(string folder)
    {
        var runtime = new Runtime(new RuntimeOptions { DataDirectory = folder, LogToConsole = false });
        WindowPreferences.Apply(runtime);
        return runtime;
    }
}
