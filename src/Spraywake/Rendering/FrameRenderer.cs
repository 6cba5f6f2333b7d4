using System.Diagnostics;
using Raylib_cs;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Rendering;
using Spraywake.UI;

namespace Spraywake.Rendering;

/// <summary>
/// Draws a whole frame for the runtime: sky, the 3D scene through the active camera, the UI,
/// then the F3 panel. Records what the frame cost in the runtime's render registry. Below full
/// scale the sky and scene go through an off-screen picture stretched over the window; the UI is
/// always drawn at the window's own size.
/// </summary>
internal sealed class FrameRenderer : IFrameRenderer, IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly LitShader _lit = new();
    private readonly OpaqueBatches _opaque = new();
    private readonly WaterShader _water = new();
    private readonly WaterGrid _sea = new();
    private readonly BillboardRenderer _billboards = new();
    private readonly SkyPainter _sky = new();
    private readonly FrameView _view = new();
    private readonly FrameLighting _lighting = new();
    private readonly FrameCounts _counts = new();
    private readonly FrameTimer _timer = new();
    private readonly AdaptiveRenderScale _adaptive = new();
    private readonly SceneTarget _target = new();
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly GameFont _font;
    private readonly StatsOverlay _overlay;
    private readonly Log _log;
    private readonly bool _logStats;
    private double _sinceStatsLine;

    /// <param name="logStats">Write the frame's figures to the log once a second.</param>
    public FrameRenderer(Log log, bool logStats)
    {
        _log = log;
        _logStats = logStats;
        _font = GameFont.Load(log);
        _scene = new SceneRenderer(_meshes, _lit, _opaque, _water, _sea, _billboards);
        _ui = new UiRenderer(_font);
        _overlay = new StatsOverlay(_font);
        if (!GpuFlush.Available)
            log.Info("The graphics library offers no flush: the scene is drawn in one piece.");
    }

    public StatsOverlay Overlay => _overlay;

    public void Render(Runtime runtime)
    {
        long started = Stopwatch.GetTimestamp();
        _counts.Reset();
        // The render size is the real framebuffer, also in fullscreen.
        int width = Raylib.GetRenderWidth();
        int height = Raylib.GetRenderHeight();
        var environment = runtime.Scenes.ActiveScene.Environment;
        var camera = Engine.Rendering.Camera.FindActive(runtime);

        int scale = ScaleFor(runtime);
        if (camera is null)
            Raylib.ClearBackground(RaylibSpace.Color(environment.FogColor));
        else if (scale >= RenderScale.Highest)
            DrawScene(runtime, camera, environment, width, height);
        else
        {
            int scaledWidth = Scaled(width, scale), scaledHeight = Scaled(height, scale);
            _target.Begin(scaledWidth, scaledHeight);
            DrawScene(runtime, camera, environment, scaledWidth, scaledHeight);
            _target.Present(width, height, _counts);
        }
        _ui.Draw(runtime);
        _meshes.EndFrame();

        var stats = _counts.ToStats();
        runtime.Rendering.LastFrame = stats;
        float frameSeconds = Raylib.GetFrameTime();
        _timer.Add(frameSeconds, Stopwatch.GetElapsedTime(started).TotalSeconds);
        _overlay.Draw(_timer, stats, scale, height);
        LogStats(stats, scale, frameSeconds);
    }

    public void Dispose()
    {
        _target.Dispose();
        _meshes.Dispose();
        _lit.Dispose();
        _opaque.Dispose();
        _water.Dispose();
        _sea.Dispose();
        _billboards.Dispose();
        _sky.Dispose();
        _font.Dispose();
    }

    private void DrawScene(Runtime runtime, Engine.Rendering.Camera camera, SceneEnvironment environment, int width, int height)
    {
        // Clears the depth buffer too, which the sky, drawn over every pixel, does not.
        Raylib.ClearBackground(RaylibSpace.Color(environment.FogColor));
        _view.Set(camera, width, height);
        _lighting.Set(runtime, environment, _view.Eye);
        _sky.Draw(_view, _lighting, _counts);
        // Its pixels fill while the sea is taken in.
        GpuFlush.Now();
        _scene.Draw(runtime, _view, _lighting, environment, _counts);
    }

    /// <summary>The setting's scale, or under auto the adapted one, which learns from the frame before.</summary>
    private int ScaleFor(Runtime runtime)
    {
        int setting = RenderScale.Repair(runtime.Rendering.Scale);
        if (setting != RenderScale.Auto)
            return setting;
        _adaptive.Add(Raylib.GetFrameTime());
        return _adaptive.Scale;
    }

    private static int Scaled(int size, int percent) => Math.Max(1, (size * percent + 50) / 100);

    private void LogStats(RenderStats stats, int scale, float frameSeconds)
    {
        if (!_logStats)
            return;
        _sinceStatsLine += frameSeconds;
        if (_sinceStatsLine < 1.0)
            return;
        _sinceStatsLine = 0;
        _log.Info($"{StatsText.LogPrefix}{StatsText.Counts(stats)}; {StatsText.Times(_timer, scale)}.");
    }
}
