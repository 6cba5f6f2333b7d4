using Raylib_cs;
using Spraywake.Capture;
using Spraywake.Engine;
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
        using var runtime = new Runtime(new RuntimeOptions
        {
            DataDirectory = options.DataDirectory,
            InputDevice = new RaylibInputDevice(),
        });
        SceneCatalog.RegisterAll(runtime.Scenes);
        runtime.Log.Info($"Spraywake starting; data in {options.DataDirectory}.");
        if (options.Mute)
            runtime.Log.Info("Sound is muted.");

        var fullscreen = new FullscreenToggle();
        GameWindow.Open(options.Width, options.Height, options.Fullscreen, runtime.Log, fullscreen);
        try
        {
            using var renderer = new FrameRenderer(runtime.Log, options.LogStats);
            runtime.Renderer = renderer;
            runtime.Scenes.LoadScene(options.Scene);
            return Loop(runtime, options, fullscreen, renderer.Overlay);
        }
        finally
        {
            runtime.Renderer = null;
            GameWindow.Close();
        }
    }

    private static int Loop(Runtime runtime, LaunchOptions options, FullscreenToggle fullscreen, StatsOverlay overlay)
    {
        int frame = 0;
        while (!Raylib.WindowShouldClose() && !runtime.Application.QuitRequested)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
                fullscreen.Toggle();
            if (Raylib.IsKeyPressed(KeyboardKey.F3))
                overlay.Toggle();

            Raylib.BeginDrawing();
            runtime.RunFrame(options.FrameLimit is null ? Raylib.GetFrameTime() : FixedFrameSeconds);
            frame++;
            bool last = frame == options.FrameLimit;
            string? failure = last && options.ScreenshotPath is { } path ? ScreenshotWriter.Save(path) : null;
            Raylib.EndDrawing();

            if (last)
                return Finish(runtime, options, failure);
        }
        return ExitCodes.Success;
    }

    private static int Finish(Runtime runtime, LaunchOptions options, string? screenshotFailure)
    {
        if (screenshotFailure is not null)
        {
            runtime.Log.Error(screenshotFailure);
            return ExitCodes.Failure;
        }
        if (options.ScreenshotPath is not null)
        {
            runtime.Log.Info($"Screenshot saved to {options.ScreenshotPath}.");
            runtime.Log.Info($"{StatsText.LogPrefix}{StatsText.Counts(runtime.Rendering.LastFrame)}.");
        }
        return ExitCodes.Success;
    }
}
