using Spraywake.Engine.Scenes;
using Spraywake.Scenes.Demo;

namespace Spraywake.Scenes;

/// <summary>Every scene of the game, registered by name.</summary>
public static class SceneCatalog
{
    /// <summary>The scene a fresh start opens.</summary>
    public const string StartScene = DemoScene.Name;

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(DemoScene.Name, DemoScene.BuildDay);
        scenes.Register(DemoScene.NightName, DemoScene.BuildNight);
    }
}
