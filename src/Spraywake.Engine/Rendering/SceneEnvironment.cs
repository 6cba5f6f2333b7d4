namespace Spraywake.Engine.Rendering;

/// <summary>A scene's sky, ambient light and fog.</summary>
public sealed class SceneEnvironment
{
    /// <summary>The sky: its colour is the zenith, its emission the horizon.</summary>
    public Material SkyMaterial { get; set; } = new("Default sky", ShaderKind.Sky, Color.FromHex("#4A90D9")) { Emission = Color.FromHex("#BFE3F7") };

    public Color AmbientColor { get; set; } = new(0.35f, 0.38f, 0.42f);

    public bool FogEnabled { get; set; } = true;

    public Color FogColor { get; set; } = Color.FromHex("#BFE3F7");

    /// <summary>Distance where fog begins and where it hides everything.</summary>
    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 400f;
}
