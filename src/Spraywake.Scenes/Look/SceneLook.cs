using Spraywake.Engine.Rendering;
using Spraywake.Engine.Scenes;

namespace Spraywake.Scenes.Look;

/// <summary>
/// The game's two lights over open water: a bright tropical day, or a moonlit night with a
/// darker sea and a dim, cool light. Each scene aims its sun or moon and sets its fog to suit its camera.
/// </summary>
public static class SceneLook
{
    /// <summary>Sets the scene's sky, ambient light and sea, and adds the sun or moon, returned unaimed.</summary>
    public static Light Apply(Scene scene, bool night)
    {
        scene.Environment.SkyMaterial = night ? Skies.Night() : Skies.Day();
        var light = scene.CreateGameObject(night ? "Moon" : "Sun").AddComponent<Light>();
        Light(scene.Environment, light, night);
        return light;
    }

    /// <summary>The ambient light, the sea and the light's colour and strength of a day or a night; the sky is left as it is.</summary>
    public static void Light(SceneEnvironment environment, Light light, bool night)
    {
        if (night)
        {
            environment.AmbientColor = new Color(0.2f, 0.24f, 0.38f);
            environment.Water = new WaterSurface
            {
                DeepColor = Color.FromHex("#041A38"),
                ShallowColor = Color.FromHex("#0E5A78"),
                FoamColor = Color.FromHex("#B8CCE8"),
            };
            light.Color = Color.FromHex("#A9BFFF");
            light.Intensity = 0.6f;
        }
        else
        {
            environment.AmbientColor = new Color(0.55f, 0.58f, 0.63f);
            environment.Water = new WaterSurface();
            light.Color = Color.FromHex("#FFF3DC");
            light.Intensity = 1f;
        }
    }
}
