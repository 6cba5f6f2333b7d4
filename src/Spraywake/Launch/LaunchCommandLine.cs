using System.CommandLine;
using Spraywake.Engine.Application;
using Spraywake.Window;

namespace Spraywake.Launch;

/// <summary>
/// Reads the command line into <see cref="LaunchOptions"/>. Help goes to the output writer; every
/// mistake goes to the error writer and asks for the usage exit code. Needs no window.
/// </summary>
public static class LaunchCommandLine
{
    private const int MaximumSize = 16384;

    public static LaunchRequest Parse(string[] args, IReadOnlyCollection<string> knownScenes, string defaultScene, TextWriter output, TextWriter error)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "Folder for progress and the log file",
            HelpName = "PATH",
            DefaultValueFactory = _ => DataFolder.Resolve(null),
        };
        var width = new Option<int>("--width") { Description = "Window width in pixels", HelpName = "PIXELS", DefaultValueFactory = _ => LaunchOptions.DefaultWidth };
        var height = new Option<int>("--height") { Description = "Window height in pixels", HelpName = "PIXELS", DefaultValueFactory = _ => LaunchOptions.DefaultHeight };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen (F11 switches at any time)" };
        var mute = new Option<bool>("--mute") { Description = "Play no sound" };
        var scene = new Option<string>("--scene")
        {
            Description = $"Scene to open: {string.Join(", ", knownScenes)}",
            HelpName = "NAME",
            DefaultValueFactory = _ => defaultScene,
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = $"Save a PNG of the window at this path after --frames frames (default {LaunchOptions.DefaultScreenshotFrames}), then quit",
            HelpName = "PATH",
        };
        var recordAudio = new Option<string?>("--record-audio")
        {
            Description = "Write everything the game plays (muted or not) to a WAV file at this path",
            HelpName = "PATH",
        };
        var frames = new Option<int?>("--frames") { Description = "Quit after this many frames", HelpName = "N" };
        var stats = new Option<bool>("--stats") { Description = "Log frame time, triangles and draw calls once a second (F3 shows them on screen)" };
        var benchmark = new Option<int?>("--benchmark")
        {
            Description = "Draw N frames as fast as the window can, with no frame cap or vsync, log each frame's time, then quit",
            HelpName = "N",
        };

        var root = new RootCommand("Spraywake: race a water craft across twenty courses.")
        {
            dataDir, width, height, fullscreen, mute, scene, screenshot, recordAudio, frames, stats, benchmark,
        };

        var result = root.Parse(args);
        if (result.Action is not null && result.Errors.Count == 0)
        {
            // --help and --version print and end the program.
            return LaunchRequest.Exit(result.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        }

        var problems = result.Errors.Select(e => e.Message).ToList();
        if (problems.Count == 0)
        {
            CheckRange(problems, "--width", result.GetValue(width), GameWindow.MinimumWidth, MaximumSize);
            CheckRange(problems, "--height", result.GetValue(height), GameWindow.MinimumHeight, MaximumSize);
            if (result.GetValue(frames) is int count && count < 1)
                problems.Add($"--frames must be at least 1, not {count}.");
            if (result.GetValue(benchmark) is int timed && timed < 1)
                problems.Add($"--benchmark must be at least 1, not {timed}.");
            if (result.GetValue(benchmark) is not null && result.GetValue(frames) is not null)
                problems.Add("--benchmark sets the number of frames itself: leave out --frames.");
            string sceneName = result.GetValue(scene) ?? defaultScene;
            if (!knownScenes.Contains(sceneName, StringComparer.Ordinal))
                problems.Add($"There is no scene named '{sceneName}'. Known scenes: {string.Join(", ", knownScenes)}.");
        }
        string? dataPath = problems.Count == 0 ? FullPath(problems, "--data-dir", result.GetValue(dataDir)) : null;
        string? shotPath = problems.Count == 0 ? FileWithExtension(problems, "--screenshot", result.GetValue(screenshot), ".png") : null;
        string? audioPath = problems.Count == 0 ? FileWithExtension(problems, "--record-audio", result.GetValue(recordAudio), ".wav") : null;

        if (problems.Count > 0)
        {
            foreach (var problem in problems)
                error.WriteLine(problem);
            error.WriteLine($"Run '{root.Name} --help' to see the options.");
            return LaunchRequest.Exit(ExitCodes.Usage);
        }

        return LaunchRequest.Start(new LaunchOptions
        {
            DataDirectory = dataPath!,
            Width = result.GetValue(width),
            Height = result.GetValue(height),
            Fullscreen = result.GetValue(fullscreen),
            Mute = result.GetValue(mute),
            Scene = result.GetValue(scene) ?? defaultScene,
            ScreenshotPath = shotPath,
            RecordAudioPath = audioPath,
            FrameLimit = result.GetValue(benchmark) ?? result.GetValue(frames) ?? (shotPath is null ? null : LaunchOptions.DefaultScreenshotFrames),
            LogStats = result.GetValue(stats),
            Benchmark = result.GetValue(benchmark) is not null,
        });
    }

    private static void CheckRange(List<string> problems, string name, int value, int min, int max)
    {
        if (value < min || value > max)
            problems.Add($"{name} must be between {min} and {max}, not {value}.");
    }

    private static string? FileWithExtension(List<string> problems, string name, string? path, string extension)
    {
        if (path is null)
            return null;
        if (!string.Equals(Path.GetExtension(path), extension, StringComparison.OrdinalIgnoreCase))
        {
            problems.Add($"{name} must name a {extension} file, not '{path}'.");
            return null;
        }
        return FullPath(problems, name, path);
    }

    private static string? FullPath(List<string> problems, string name, string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            problems.Add($"{name} needs a path.");
            return null;
        }
        try
        {
            return Path.GetFullPath(path);
        }
        catch (Exception failure) when (failure is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problems.Add($"{name} '{path}' is not a usable path: {failure.Message}");
            return null;
        }
    }
}
