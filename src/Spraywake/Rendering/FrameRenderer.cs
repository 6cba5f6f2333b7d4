using Raylib_cs;
using Spraywake.Engine;
using Spraywake.Engine.Application;
using Spraywake.Engine.Rendering;
using Spraywake.UI;

namespace Spraywake.Rendering;

/// <summary>Draws a whole frame for the runtime: sky, the 3D scene through the active camera, then the UI.</summary>
internal sealed class FrameRenderer : IFrameRenderer, IDisposable
{
    private readonly MeshCache _meshes = new();
    private readonly LitShader _shader = new();
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly GameFont _font;

    public FrameRenderer(Log log)
    {
        _font = GameFont.Load(log);
        _scene = new SceneRenderer(_meshes, _shader);
        _ui = new UiRenderer(_font);
    }

    public void Render(Runtime runtime)
    {
        // The render size is the real framebuffer, also in fullscreen.
        int width = Raylib.GetRenderWidth();
        int height = Raylib.GetRenderHeight();
        var environment = runtime.Scenes.ActiveScene.Environment;
        var camera = Engine.Rendering.Camera.FindActive(runtime);

        SkyPainter.Draw(environment, camera, width, height);
        if (camera is not null)
            _scene.Draw(runtime, camera, environment, width, height);
        _ui.Draw(runtime, width, height);
        _meshes.EndFrame();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
        _font.Dispose();
    }
}
