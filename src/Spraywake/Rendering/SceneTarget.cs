using System.Numerics;
using Raylib_cs;

namespace Spraywake.Rendering;

/// <summary>
/// The off-screen picture the 3D scene is drawn into below full resolution, and its stretch over
/// the window. Most of a frame's cost is filling pixels, so fewer pixels is the cheapest speed
/// there is. The stair steps of its edges are smoothed at its own size, where there are fewer
/// pixels to smooth, into a second picture that is then stretched; the UI is drawn over it
/// afterwards at the window's own size.
/// </summary>
internal sealed class SceneTarget : IDisposable
{
    private readonly Shader _smooth = ShaderSource.Load("smooth.vs", "smooth.fs");
    private readonly int _texel;
    private RenderTexture2D _drawn;
    private RenderTexture2D _smoothed;

    public SceneTarget() => _texel = Raylib.GetShaderLocation(_smooth, "texel");

    /// <summary>Directs drawing into the picture, made anew when the size asked for changes.</summary>
    public void Begin(int width, int height)
    {
        if (_drawn.Texture.Width != width || _drawn.Texture.Height != height)
        {
            Release();
            _drawn = Load(width, height);
            _smoothed = Load(width, height);
        }
        Raylib.BeginTextureMode(_drawn);
    }

    /// <summary>Smooths the picture drawn, then back to the window and the picture stretched over all of it.</summary>
    public void Present(int windowWidth, int windowHeight, FrameCounts counts)
    {
        Raylib.EndTextureMode();
        var drawn = _drawn.Texture;
        Raylib.BeginTextureMode(_smoothed);
        Raylib.SetShaderValue(_smooth, _texel, new Vector2(1f / drawn.Width, 1f / drawn.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_smooth);
        Raylib.DrawTexture(drawn, 0, 0, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();

        // A render texture comes out bottom row first; copied once through another, it is the right way up again.
        var smoothed = _smoothed.Texture;
        Raylib.DrawTexturePro(smoothed, new Rectangle(0, 0, smoothed.Width, smoothed.Height),
            new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        counts.Draw(2);
        counts.Draw(2);
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(_smooth);
    }

    private static RenderTexture2D Load(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }

    private void Release()
    {
        if (_drawn.Id != 0)
        {
            Raylib.UnloadRenderTexture(_drawn);
            Raylib.UnloadRenderTexture(_smoothed);
        }
        (_drawn, _smoothed) = (default, default);
    }
}
