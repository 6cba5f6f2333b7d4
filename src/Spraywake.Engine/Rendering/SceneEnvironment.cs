namespace Spraywake.Engine.Rendering;

/// <summary>A scene's sky, sea, ambient light and fog. The fog takes the sky's horizon colour, so distance melts into it.</summary>
public sealed class SceneEnvironment
{
    /// <summary>The sky: its colour is the zenith, its emission the horizon.</summary>
    public Material SkyMaterial { get; set; } = new("Default sky", ShaderKind.Sky, Color.FromHex("#4A90D9"))
    {
        Emission = Color.FromHex("#BFE3F7"),
        Sky = new SkyLook(),
    };

    /// <summary>The sea drawn round the camera out to the fog; null for none.</summary>
    public WaterSurface? Water { get; set; }

    public Color AmbientColor { get; set; } = new(0.35f, 0.38f, 0.42f);

    public bool FogEnabled { get; set; } = true;

    /// <summary>The fog's colour: the sky material's horizon.</summary>
    public Color FogColor => SkyMaterial.Emission;

    /// <summary>Distance where fog begins and where it hides everything.</summary>
    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 400f;
}
