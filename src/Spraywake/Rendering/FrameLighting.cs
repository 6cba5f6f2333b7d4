using System.Numerics;
using Spraywake.Engine;
using Spraywake.Engine.Rendering;

namespace Spraywake.Rendering;

/// <summary>
/// The frame's light, fog and sky in raylib's space, worked out once from the scene's
/// environment and its first live light, then handed to every shader.
/// </summary>
internal sealed class FrameLighting
{
    // Points the sky's disc somewhere sensible when a scene has no light.
    private static readonly Vector3 DefaultTravel = Vector3.Normalize(new Vector3(0.3f, -0.6f, 0.7f));

    /// <summary>The way the light travels, unit length.</summary>
    public Vector3 SunDirection { get; private set; }

    /// <summary>Colour times intensity.</summary>
    public Vector3 SunColor { get; private set; }

    public Vector3 Ambient { get; private set; }

    public Vector3 ViewPosition { get; private set; }

    /// <summary>Start and end distance of the fog.</summary>
    public Vector2 FogRange { get; private set; }

    public Vector3 Zenith { get; private set; }

    public Vector3 Horizon { get; private set; }

    /// <summary>Toward the sun or moon.</summary>
    public Vector3 DiscDirection { get; private set; }

    public Vector3 DiscColor { get; private set; }

    public Vector3 GlowColor { get; private set; }

    /// <summary>Cosines of the disc's and the glow's angular radii.</summary>
    public Vector2 DiscCos { get; private set; }

    public bool Stars { get; private set; }

    /// <summary>Scaled seconds since the start: the clock the water and stars move by.</summary>
    public float Time { get; private set; }

    /// <summary>0 under a bright sky, near 1 under a night sky: how much glows stand out.</summary>
    public float Darkness { get; private set; }

    public void Set(Runtime runtime, SceneEnvironment environment, Vector3 eye)
    {
        var travel = DefaultTravel;
        var sunColor = Vector3.Zero;
        if (runtime.Rendering.Lights.Count > 0)
        {
            var light = runtime.Rendering.Lights[0];
            travel = light.transform.Forward;
            sunColor = RaylibSpace.Rgb(light.Color) * light.Intensity;
        }
        SunDirection = Vector3.Normalize(RaylibSpace.Point(travel));
        SunColor = sunColor;
        Ambient = RaylibSpace.Rgb(environment.AmbientColor);
        ViewPosition = RaylibSpace.Point(eye);
        // Fog that starts beyond any distance is no fog.
        FogRange = environment.FogEnabled ? new Vector2(environment.FogStart, environment.FogEnd) : new Vector2(1e30f, 2e30f);
        Time = (float)runtime.Time.Elapsed;

        var sky = environment.SkyMaterial;
        Zenith = RaylibSpace.Rgb(sky.Color);
        Horizon = RaylibSpace.Rgb(sky.Emission);
        DiscDirection = -SunDirection;
        var look = sky.Sky;
        DiscColor = look is null ? Vector3.Zero : RaylibSpace.Rgb(look.DiscColor);
        GlowColor = look is null || look.GlowRadius <= 0f ? Vector3.Zero : RaylibSpace.Rgb(look.GlowColor);
        // A cosine above 1 is never reached: no disc.
        float discCos = look is null || look.DiscRadius <= 0f ? 2f : MathF.Cos(look.DiscRadius * MathF.PI / 180f);
        float glowCos = look is null || look.GlowRadius <= 0f ? 1f : MathF.Cos(look.GlowRadius * MathF.PI / 180f);
        DiscCos = new Vector2(discCos, glowCos);
        Stars = look is { Stars: true };

        float horizonLight = Vector3.Dot(Horizon, new Vector3(0.3f, 0.55f, 0.15f));
        Darkness = 1f - Math.Clamp(horizonLight * 1.25f, 0f, 1f);
    }
}
