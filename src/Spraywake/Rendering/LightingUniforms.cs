/*
 * Looks up the shader's uniform locations once, when built, and keeps them; Apply then copies the
 * current FrameLighting values into that shader. The values are copied, not bound, so Apply has to
 * run again after each FrameLighting.Set. The shader must already be loaded, and its owner unloads
 * it, since nothing here does.
 */
using Raylib_cs;

namespace Spraywake.Rendering;

/// <summary>
/// Hands the frame's lighting to one shader under the uniform names all our shaders share;
/// names a shader does not use have no location and are skipped.
/// </summary>
internal sealed class LightingUniforms(Shader shader)
{
    /// <summary>
    /// raylib gives -1 for a name the shader lacks, including a uniform its compiler dropped as
    /// unused.
    /// </summary>
    private readonly int _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
    private readonly int _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
    private readonly int _ambient = Raylib.GetShaderLocation(shader, "ambientColor");
    private readonly int _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
    private readonly int _fogRange = Raylib.GetShaderLocation(shader, "fogRange");
    private readonly int _zenith = Raylib.GetShaderLocation(shader, "skyZenith");
    private readonly int _horizon = Raylib.GetShaderLocation(shader, "skyHorizon");
    private readonly int _discDirection = Raylib.GetShaderLocation(shader, "skyDiscDirection");
    private readonly int _discColor = Raylib.GetShaderLocation(shader, "skyDiscColor");
    private readonly int _glowColor = Raylib.GetShaderLocation(shader, "skyGlowColor");
    private readonly int _discCos = Raylib.GetShaderLocation(shader, "skyDiscCos");
    private readonly int _skyTime = Raylib.GetShaderLocation(shader, "skyTime");

    public void Apply(FrameLighting lighting)
    {
        Vec3(_sunDirection, lighting.SunDirection);
        Vec3(_sunColor, lighting.SunColor);
        Vec3(_ambient, lighting.Ambient);
        Vec3(_viewPosition, lighting.ViewPosition);
        if (_fogRange >= 0) Raylib.SetShaderValue(shader, _fogRange, lighting.FogRange, ShaderUniformDataType.Vec2);
        Vec3(_zenith, lighting.Zenith);
        Vec3(_horizon, lighting.Horizon);
        Vec3(_discDirection, lighting.DiscDirection);
        Vec3(_discColor, lighting.DiscColor);
        Vec3(_glowColor, lighting.GlowColor);
        // X is the disc's cosine and Y the glow's: a glow radius of 60 degrees gives Y = 0.5,
        // while a sky with no disc gives X = 2.
        if (_discCos >= 0) Raylib.SetShaderValue(shader, _discCos, lighting.DiscCos, ShaderUniformDataType.Vec2);
        if (_skyTime >= 0) Raylib.SetShaderValue(shader, _skyTime, lighting.Time, ShaderUniformDataType.Float);
    }

    private void Vec3(int location, System.Numerics.Vector3 value)
    {
        // Zero is a valid location, so only negative ones are skipped.
        if (location >= 0)
            Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
    }
}
