using System.Numerics;
using Raylib_cs;

namespace Spraywake.Rendering;

/// <summary>
/// The sky behind everything, worked out per pixel from the direction it looks along: the
/// gradient from horizon to zenith, the sun or moon with its glow, and stars.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly Shader _shader;
    private readonly LightingUniforms _lighting;
    private readonly int _resolution, _forward, _right, _up;

    public SkyPainter()
    {
        _shader = ShaderSource.Load("sky.vs", "sky.fs");
        _lighting = new LightingUniforms(_shader);
        _resolution = Raylib.GetShaderLocation(_shader, "resolution");
        _forward = Raylib.GetShaderLocation(_shader, "viewForward");
        _right = Raylib.GetShaderLocation(_shader, "viewRight");
        _up = Raylib.GetShaderLocation(_shader, "viewUp");
    }

    public void Draw(FrameView view, FrameLighting lighting, FrameCounts counts)
    {
        _lighting.Apply(lighting);
        float slope = view.HalfHeightSlope;
        Raylib.SetShaderValue(_shader, _resolution, new Vector2(view.Width, view.Height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _forward, RaylibSpace.Point(view.Forward), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _right, RaylibSpace.Point(view.Right) * (slope * view.Aspect), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _up, RaylibSpace.Point(view.Up) * slope, ShaderUniformDataType.Vec3);
        Raylib.BeginShaderMode(_shader);
        Raylib.DrawRectangle(0, 0, view.Width, HorizonRow(view), Color.White);
        Raylib.EndShaderMode();
        counts.Draw(2);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    /// <summary>
    /// A little below the lowest window row the horizon reaches, covering the sliver between
    /// the horizon and the sea's far rim. Further down the sea hides the sky (or the window's
    /// clear horizon colour stands in for it), so the shader need not run there.
    /// </summary>
    private static int HorizonRow(FrameView view)
    {
        float slope = view.HalfHeightSlope;
        float upward = view.Up.Y * slope;
        if (upward <= 1e-4f)
            return view.Height;
        // Where a direction's height is 0 at the left and right edges: forward + x·right + y·up.
        float sideways = MathF.Abs(view.Right.Y * slope * view.Aspect);
        float lowest = -(view.Forward.Y + sideways) / upward;
        float row = (1f - lowest) * 0.5f * view.Height;
        return (int)Math.Clamp(MathF.Ceiling(row + view.Height * 0.03f), 0f, view.Height);
    }
}
