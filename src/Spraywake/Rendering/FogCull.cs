using Spraywake.Engine.Rendering;

namespace Spraywake.Rendering;

/// <summary>What the far fog hides: past its end every surface is the haze behind it, so it need not be drawn.</summary>
internal static class FogCull
{
    /// <summary>
    /// True when a bounding sphere <paramref name="distance"/> from the eye lies wholly past the
    /// fog's end. Lamps shine through fog, so they are never hidden by it.
    /// </summary>
    public static bool Hides(SceneEnvironment environment, ShaderKind shader, float distance, float radius) =>
        environment.FogEnabled && shader != ShaderKind.Emissive && distance - radius >= environment.FogEnd;
}
