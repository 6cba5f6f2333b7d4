using System.Globalization;
using System.Text.RegularExpressions;
using Spraywake.Bench.Window;
using Spraywake.Game.Core;

namespace Spraywake.Bench.Table;

/// <summary>
/// Time from the program's process start to its first drawn frame, as the program logs it: the
/// main menu against the empty window, in turns, the median of each.
/// </summary>
internal static partial class StartupTime
{
    public static (double Menu, double Empty) Measure(int rounds)
    {
        var menu = new List<double>();
        var empty = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            empty.Add(FirstFrame(Scenes.Gallery.EmptyScene.Name));
            menu.Add(FirstFrame(SceneNames.MainMenu));
        }
        return (Median(menu), Median(empty));
    }

    private static double FirstFrame(string scene)
    {
        var run = GameProcess.Run(["--scene", scene, "--mute", "--frames", "1"], out _);
        var line = FirstFrameLine().Match(run);
        if (!line.Success)
            throw new InvalidOperationException($"The program logged no first-frame time for scene {scene}:\n{run}");
        return double.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        int middle = values.Count / 2;
        return values.Count % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
    }

    // The line the program logs once its first frame is on screen.
    [GeneratedRegex(@"First frame drawn ([0-9.]+) ms after the process started")]
    internal static partial Regex FirstFrameLine();
}
