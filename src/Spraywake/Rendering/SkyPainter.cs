using System.Numerics;
using Raylib_cs;
using Spraywake.Engine.Rendering;

namespace Spraywake.Rendering;

/// <summary>
/// The sky as a vertical gradient behind everything: the zenith colour at the top of the window
/// down to the horizon colour at the camera's horizon line, and the horizon colour below it.
/// </summary>
internal static class SkyPainter
{
    public static void Draw(SceneEnvironment environment, Engine.Rendering.Camera? camera, int width, int height)
    {
        var zenith = RaylibSpace.Color(environment.SkyMaterial.Color);
        var horizon = RaylibSpace.Color(environment.SkyMaterial.Emission);
        Raylib.ClearBackground(horizon);
        int horizonY = camera is null ? height : HorizonLine(camera, height);
        if (horizonY > 0)
            Raylib.DrawRectangleGradientV(0, 0, width, horizonY, zenith, horizon);
    }

    /// <summary>Where the level horizon crosses the window, from the camera's pitch and field of view.</summary>
    private static int HorizonLine(Engine.Rendering.Camera camera, int height)
    {
        var forward = camera.transform.Forward;
        float pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        float halfView = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float y = height * 0.5f * (1f + MathF.Tan(pitch) / halfView);
        return (int)Math.Clamp(MathF.Round(y), 0f, height);
    }
}
