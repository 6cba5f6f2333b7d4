using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Spraywake.Audio;
using Spraywake.Capture;
using Spraywake.Engine;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Game.Core;
using Spraywake.Game.Services;
using Spraywake.Input;
using Spraywake.Launch;
using Spraywake.Rendering;
using Spraywake.Scenes;

namespace Spraywake.Window;

/// <summary>The game in a window: one runtime, one renderer, one frame of the runtime per drawn frame.</summary>
internal static class DesktopApp
{
    // A run cut short after a number of frames (screenshots, tests) steps its clock evenly, so
    // the same frame shows the same waves and particles every time.
    private const double FixedFrameSeconds = 1.0 / GameWindow.FramesPerSecond;

    public static int Run(LaunchOptions options)
    {
        var settings = new RuntimeOptions
        {
            DataDirectory = options.DataDirectory,
            FirstLogLine = $"Spraywake {ProductVersion.Text} starting; data in {options.DataDirectory}.",
            MuteAudio = options.Mute,
        };
        if (options.Headless)
        {
            // Headless, nothing is read from a window: the run's own script is all the input there is.
            InputChain? chain = null;
            using var host = new HeadlessHost(settings, simulated => (chain = new InputChain(simulated, options)).Device);
            return Start(host.Runtime, options, chain!, () => HeadlessLoop.Run(host, options, chain!));
        }
        var input = new InputChain(new RaylibInputDevice(), options);
        using var runtime = new Runtime(settings with { InputDevice = input.Device });
        return Start(runtime, options, input, () => RunInWindow(runtime, options, input));
    }

    /// <summary>Readies the game on the runtime and runs the loop, recording the sound when asked.</summary>
    private static int Start(Runtime runtime, LaunchOptions options, InputChain input, Func<int> loop)
    {
        input.Attach(runtime);
        if (options.PrintSaves)
            runtime.Preferences.Committed += (key, value) =>
            {
                // Only what reached the file: a store in memory (read-only, practice) keeps nothing past the run.
                if (runtime.Preferences.FilePath is not null)
                    PrintSave(key, value);
            };
        GameSetup.Install(runtime, (float?)options.ClockSeconds, options.Developer);
        GameSetup.ChooseRace(options.Level, options.Craft, options.Rider);
        if (options.RenderScale is { } scale)
            runtime.Rendering.Scale = scale;
        // A race the store does not allow yet is practice: it may not carry progress past what was earned.
        if (RaceChoice.Locked(runtime.Preferences, options.Level, options.Craft, options.Rider) is { } locked)
            runtime.Preferences.StopSaving($"Practice run: {locked}, so nothing this run wins is saved.");
        if (options.Mute)
            runtime.Log.Info("Sound is muted.");

        WavRecorder? recorder = null;
        if (options.RecordAudioPath is { } recordPath && !TryStartRecording(runtime, recordPath, out recorder))
            return ExitCodes.Failure;
        try
        {
            return loop();
        }
        finally
        {
            if (recorder is not null)
                StopRecording(runtime, recorder);
        }
    }

    private static int RunInWindow(Runtime runtime, LaunchOptions options, InputChain input)
    {
        var fullscreen = new FullscreenToggle();
        var window = runtime.Window;
        // A size on the command line is for this run, as asked; otherwise the window opens as the player left it, on this monitor.
        var kept = options.SizeGiven ? null : window.Windowed;
        var placement = kept ?? new WindowPlacement(options.Width, options.Height);
        if (options.Fullscreen)
            window.Fullscreen = true;
        if (!GameWindow.Open(placement, fitToMonitor: kept is not null, window.Fullscreen, options.Benchmark, runtime.Log, fullscreen))
            return ExitCodes.Failure;
        try
        {
            using var sound = SoundDevice.Open(runtime.Audio, runtime.Log);
            using var renderer = new FrameRenderer(runtime.Log, options.LogStats);
            runtime.Renderer = renderer;
            runtime.Scenes.LoadScene(options.Scene);
            FastForward.Run(runtime, options.FastForwardSeconds, FixedFrameSeconds);
            sound?.WaitUntilStarted(runtime.Log);
            return Loop(runtime, options, fullscreen, renderer.Overlay, input);
        }
        finally
        {
            runtime.Renderer = null;
            // Kept for the next start: the window out of fullscreen, as the player left it (a minimised one has no size to keep).
            if (fullscreen.Windowed() is var left && WindowSettings.Fits(left.Width, left.Height))
                window.Windowed = left;
            GameWindow.Close();
        }
    }

    private static int Loop(Runtime runtime, LaunchOptions options, FullscreenToggle fullscreen, StatsOverlay overlay, InputChain input)
    {
        int frame = 0;
        // Timed from the first frame on, so the set-up before it does not arrive as one long first frame.
        var clock = new FrameClock(runtime.Scenes);
        var frameTimes = options.Benchmark ? new FrameTimes(options.FrameLimit!.Value) : null;
        while (!Raylib.WindowShouldClose() && !runtime.Application.QuitRequested)
        {
            frameTimes?.Start();
            // The last frame's input, in which a tap between two frames is a press too.
            if (runtime.Input.GetKeyDown(WindowSettings.FullscreenKey))
                runtime.Window.Fullscreen = !runtime.Window.Fullscreen;
            // The settings' switch and the key both land here.
            if (runtime.Window.Fullscreen != Raylib.IsWindowFullscreen())
                fullscreen.Toggle();
            if (runtime.Input.GetKeyDown(Key.F3))
                overlay.Toggle();

            // The UI lays out and hit-tests in framebuffer pixels, the same the pointer is read in.
            runtime.UI.WindowSize = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            double delta = clock.NextDelta();
            Raylib.BeginDrawing();
            runtime.RunFrame(options.FrameLimit is null ? delta : FixedFrameSeconds);
            frame++;
            bool last = frame == options.FrameLimit;
            string? failure = last && options.ScreenshotPath is { } path ? ScreenshotWriter.Save(path) : null;
            Raylib.EndDrawing();
            clock.EndFrame();
            frameTimes?.Stop();
            if (frame == 1)
                LogStartUp(runtime);

            if (last)
                return Finish(runtime, options, failure, input.Script, frameTimes);
            if (input.Pilot is { Finished: true } pilot)
                return pilot.Failure is null ? ExitCodes.Success : ExitCodes.Failure;
        }
        return ExitCodes.Success;
    }

    /// <summary>One line a committed value, for a parent process that checks what survives a kill.</summary>
    private static void PrintSave(string key, object value) =>
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"saved {(value is int ? "int" : "string")} {key}={value}"));

    /// <summary>How long the player waited for the first picture, counted from the process's own start.</summary>
    private static void LogStartUp(Runtime runtime)
    {
        using var process = Process.GetCurrentProcess();
        double milliseconds = (DateTime.Now - process.StartTime).TotalMilliseconds;
        runtime.Log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame drawn {milliseconds:F0} ms after the process started."));
    }

    private static bool TryStartRecording(Runtime runtime, string path, out WavRecorder? recorder)
    {
        try
        {
            recorder = new WavRecorder(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"The sound recording '{path}' cannot be written: {error.Message}");
            recorder = null;
            return false;
        }
        // A full disk ends the recording, not the game.
        recorder.Stopped += failure =>
        {
            runtime.Log.Error(failure);
            runtime.Notices.Show(failure);
        };
        runtime.Audio.AddOutput(recorder);
        return true;
    }

    private static void StopRecording(Runtime runtime, WavRecorder recorder)
    {
        runtime.Audio.RemoveOutput(recorder);
        recorder.Dispose();
        if (recorder.Failure is null)
            runtime.Log.Info($"Sound recorded to {recorder.FilePath}: {recorder.FramesWritten / (double)AudioMixer.SampleRate:F2} s.");
    }

    private static int Finish(Runtime runtime, LaunchOptions options, string? screenshotFailure, InputScript script, FrameTimes? frameTimes)
    {
        // Script failures outrank the rest: after one, neither the screenshot's result nor the
        // frame times are logged.
        if (!script.ReportFailures(runtime.Log))
            return ExitCodes.Failure;
        if (screenshotFailure is not null)
        {
            runtime.Log.Error(screenshotFailure);
            return ExitCodes.Failure;
        }
        if (options.ScreenshotPath is not null)
            runtime.Log.Info($"Screenshot saved to {options.ScreenshotPath}.");
        if (options.ScreenshotPath is not null || frameTimes is not null)
            runtime.Log.Info($"{StatsText.LogPrefix}{StatsText.Counts(runtime.Rendering.LastFrame)}.");
        if (frameTimes is not null)
        {
            runtime.Log.Info($"{StatsText.FrameTimesPrefix}{frameTimes.Wall}");
            runtime.Log.Info($"{StatsText.FrameCpuPrefix}{frameTimes.Cpu}");
        }
        return ExitCodes.Success;
    }
}
