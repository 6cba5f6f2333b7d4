using Spraywake.Engine.Rendering;

namespace Spraywake.Scenes.Look;

/// <summary>
/// The game's two skies as sky materials: a bright tropical day with its sun, and a moonlit
/// night with stars. The disc stands where the scene's light comes from, so a scene that shows
/// the night sky also dims and cools its light.
/// </summary>
public static class Skies
{
    public static Material Day() => new("Day sky", ShaderKind.Sky, Palette.SkyZenith)
    {
        Emission = Palette.SkyHorizon,
        Sky = new SkyLook(),
    };

    public static Material Night() => new("Night sky", ShaderKind.Sky, Palette.NightZenith)
    {
        Emission = Palette.NightHorizon,
        Sky = new SkyLook
        {
            DiscColor = Color.FromHex("#EEF2FF"),
            DiscRadius = 1.6f,
            GlowColor = Color.FromHex("#40609E"),
            GlowRadius = 20f,
            Stars = true,
        },
    };
}
