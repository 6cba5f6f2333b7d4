using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Spraywake.Bench.Window;
using Spraywake.Game.Core;

namespace Spraywake.Bench.Table;

/// <summary>
/// The published build for this machine (self-contained, compiled ahead) against the program built
/// beside the bench, as `dotnet run` builds it: start-up to the first menu frame, and the first
/// "WaterBoat" load, both from the programs' own log lines. Runs go in turns and each figure is the
/// least of them, as the machine is shared.
/// </summary>
internal static partial class PublishedBuild
{
    // The autopilot is in level 1's race well before this frame, through the menus a player passes.
    private const string ThroughTheMenusFrames = "600";

    public static Comparison Measure(int rounds)
    {
        string folder = Publish();
        string program = Path.Combine(folder, "Spraywake");
        var published = new Figures();
        var built = new Figures();
        for (int round = 0; round < rounds; round++)
            foreach (var (figures, path) in new[] { (published, program), (built, (string?)null) })
            {
                figures.StartUp.Add(Number(StartupTime.FirstFrameLine(), GameProcess.Run(["--scene", SceneNames.MainMenu, "--mute", "--frames", "1"], out _, path)));
                figures.RaceLoad.Add(Number(RaceLoadLine(), GameProcess.Run(["--headless", "--autopilot", "--frames", ThroughTheMenusFrames], out _, path)));
                figures.ColdRaceLoad.Add(Number(RaceLoadLine(), GameProcess.Run(["--headless", "--scene", SceneNames.Race, "--frames", "2"], out _, path)));
            }
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
        return new Comparison(published.Least(), built.Least(), files.Sum(file => new FileInfo(file).Length), files.Length);
    }

    /// <summary>Publishes as the README says, into the folder it names.</summary>
    private static string Publish()
    {
        string runtime = RuntimeInformation.RuntimeIdentifier;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { "publish", "src/Spraywake", "-c", "Release", "-r", runtime, "-v", "q" })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet publish did not start.");
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"dotnet publish for {runtime} failed:\n{output}");
        return Path.GetFullPath(Path.Combine("artifacts", "publish", runtime));
    }

    private static double Number(Regex line, string output)
    {
        var match = line.Match(output);
        if (!match.Success)
            throw new InvalidOperationException($"The program did not log the line the bench reads ({line}):\n{output}");
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    private sealed class Figures
    {
        public List<double> StartUp { get; } = [];
        public List<double> RaceLoad { get; } = [];
        public List<double> ColdRaceLoad { get; } = [];

        public Least Least() => new(StartUp.Min(), RaceLoad.Min(), ColdRaceLoad.Min());
    }

    public sealed record Least(double StartUp, double RaceLoad, double ColdRaceLoad);

    public sealed record Comparison(Least Published, Least Built, long Bytes, int Files);

    // The first race the run loads, as the scene manager times it.
    [GeneratedRegex($@"Scene '{SceneNames.Race}' loaded\. Building it took ([0-9.]+) ms")]
    private static partial Regex RaceLoadLine();
}
