using System.Runtime.Versioning;
using Spraywake.Desktop.Tests.Support;
using Spraywake.Engine.UI;

namespace Spraywake.Desktop.Tests.Reliability;

/// <summary>
/// Each kind of trouble with the data folder, met by the real program in a window: it starts and
/// draws its scene, logs what happened and shows it in the notice at the bottom of the window.
/// </summary>
[Collection(DisplayCollection.Name)]
[UnsupportedOSPlatform("windows")]
public sealed class DataFolderWindowTests(VirtualDisplay display)
{
    private const int Width = 1280;
    private const int Height = 720;

    public static TheoryData<string> Cases => DataFolderCase.Names;

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void The_program_starts_logs_the_problem_and_shows_it_over_the_scene(string name)
    {
        display.Require();
        var kind = DataFolderCase.Named(name);
        var launcher = kind.NeedsPermissions ? Privileges.LauncherHeldByPermissions() : null;
        using var folder = kind.Arrange();
        string shot = Path.Combine(folder.Home, "shot.png");

        var run = GameProcess.Run(
            ["--data-dir", folder.DataFolder, "--scene", "Demo", "--mute", "--width", $"{Width}", "--height", $"{Height}", "--frames", "30", "--screenshot", shot],
            folder.ChildEnvironment(display.ChildEnvironment), launcher);

        Assert.True(run.ExitCode == 0, run.ToString());
        string logged = run.Output + run.Error;
        foreach (string words in kind.NoticeWords)
            Assert.Contains(words, logged);
        var toast = Toast.Measure(PngImage.Load(shot));
        if (kind.NoticeWords.Length == 0)
            Assert.False(toast.Shown, $"A notice is on screen though the folder is fine: {toast}.");
        else
            Assert.True(toast.Shown, $"No notice on screen: {toast}.\n{run}");
        kind.AssertOriginalKept(folder);
    }

    /// <summary>What of the notice toast a screenshot shows: its dark panel above the bottom edge, its gold bar and its white text.</summary>
    private readonly record struct Toast(double Panel, int Accent, int Text)
    {
        private static readonly Rgb PanelColor = Rgb.Of(Overlay.Panel);

        public bool Shown => Panel > 0.8 && Accent > 100 && Text > 300;

        /// <summary>Where the engine lays the toast out in a 1280×720 window, whose canvas is one pixel to the unit.</summary>
        public static Toast Measure(PngImage image)
        {
            int bottom = Height - (int)NoticeToast.BottomMargin;
            int left = (Width - (int)NoticeToast.Width) / 2;
            int right = left + (int)NoticeToast.Width;
            // The panel's bottom padding holds no text.
            double panel = Fraction(image, left + 40, right - 40, bottom - 14, bottom - 4, p => p.IsNear(PanelColor, 16));
            int accent = Count(image, left + 8, left + 20, bottom - 50, bottom - 16, p => p.R > 200 && p.G is > 150 and < 225 && p.B < 120);
            int text = Count(image, left + 20, right - 20, bottom - 120, bottom - 14, p => p.R > 225 && p.G > 225 && p.B > 225);
            return new Toast(panel, accent, text);
        }

        private static int Count(PngImage image, int left, int right, int top, int bottom, Func<Rgb, bool> match)
        {
            int count = 0;
            for (int y = top; y < bottom; y++)
                for (int x = left; x < right; x++)
                    if (match(image[x, y]))
                        count++;
            return count;
        }

        private static double Fraction(PngImage image, int left, int right, int top, int bottom, Func<Rgb, bool> match) =>
            Count(image, left, right, top, bottom, match) / (double)((right - left) * (bottom - top));
    }
}
