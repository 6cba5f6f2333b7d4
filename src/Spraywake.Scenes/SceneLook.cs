using Spraywake.Engine.Rendering;
using Spraywake.Engine.Scenes;

namespace Spraywake.Scenes;

/// <summary>
/// The game's two lights over open water: a bright tropical day, or a moonlit night with a
/// darker sea and a dim, cool light. Each scene aims its sun or moon to suit its camera.
/// </summary>
public static class SceneLook
{
    /// <summary>Sets the scene's sky, ambient light and sea, and adds the sun or moon, returned unaimed.</summary>
    public static Light Apply(Scene scene, bool night)
    {
        var environment = scene.Environment;
        var light = scene.CreateGameObject(night ? "Moon" : "Sun").AddComponent<Light>();
        if (night)
        {
            environment.SkyMaterial = Skies.Night();
            environment.AmbientColor = new Color(0.17f, 0.21f, 0.34f);
            environment.Water = new WaterSurface
            {
                DeepColor = Color.FromHex("#041A38"),
                ShallowColor = Color.FromHex("#0E5A78"),
                FoamColor = Color.FromHex("#B8CCE8"),
            };
            light.Color = Color.FromHex("#A9BFFF");
            light.Intensity = 0.55f;
        }
        else
        {
            environment.SkyMaterial = Skies.Day();
            environment.AmbientColor = new Color(0.52f, 0.55f, 0.60f);
            environment.Water = new WaterSurface();
            light.Color = Color.FromHex("#FFF3DC");
            light.Intensity = 1f;
        }
        return light;
    }
}
