using System.Numerics;
using Raylib_cs;

namespace Spraywake.Rendering;

/// <summary>
/// The sky behind everything, worked out per pixel from the direction it looks along: the
/// gradient from horizon to zenith, the sun or moon with its glow, and stars. A sky without stars
/// has its own program, since the software renderer would work the stars out for every pixel anyway.
/// </summary>
internal sealed class SkyPainter : IDisposable
{
    private readonly Program _plain = new(null);
    private readonly Program _starry = new("STARS");

    public void Draw(FrameView view, FrameLighting lighting, FrameCounts counts)
    {
        var program = lighting.Stars ? _starry : _plain;
        program.Set(view, lighting);
        Raylib.BeginShaderMode(program.Shader);
        Raylib.DrawRectangle(0, 0, view.Width, HorizonRow(view), Color.White);
        Raylib.EndShaderMode();
        counts.Draw(2);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_plain.Shader);
        Raylib.UnloadShader(_starry.Shader);
    }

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

    /// <summary>One compiled variant of the sky and where its uniforms live.</summary>
    private sealed class Program
    {
        private readonly LightingUniforms _lighting;
        private readonly int _resolution, _forward, _right, _up;

        public Program(string? define)
        {
            Shader = ShaderSource.Load("sky.vs", "sky.fs", define);
            _lighting = new LightingUniforms(Shader);
            _resolution = Raylib.GetShaderLocation(Shader, "resolution");
            _forward = Raylib.GetShaderLocation(Shader, "viewForward");
            _right = Raylib.GetShaderLocation(Shader, "viewRight");
            _up = Raylib.GetShaderLocation(Shader, "viewUp");
        }

        public Shader Shader { get; }

        public void Set(FrameView view, FrameLighting lighting)
        {
            _lighting.Apply(lighting);
            float slope = view.HalfHeightSlope;
            Raylib.SetShaderValue(Shader, _resolution, new Vector2(view.Width, view.Height), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(Shader, _forward, RaylibSpace.Point(view.Forward), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _right, RaylibSpace.Point(view.Right) * (slope * view.Aspect), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _up, RaylibSpace.Point(view.Up) * slope, ShaderUniformDataType.Vec3);
        }
    }
}
