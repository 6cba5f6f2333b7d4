using Spraywake.Engine.Scenes;
using Spraywake.Scenes.Demo;
using Spraywake.Scenes.Gallery;
using Spraywake.Scenes.MainMenu;
using Spraywake.Scenes.ServicesPreview;
using Spraywake.Scenes.Splash;
using Spraywake.Scenes.UiTest;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes;

/// <summary>Every scene of the game by name, with its builder.</summary>
public static class SceneCatalog
{
    /// <summary>The scene a fresh start opens.</summary>
    public const string StartScene = SplashScene.Name;

    /// <summary>The names every scene is registered by, in the catalogue's order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Scenes(practiceClock: null).Select(scene => scene.Name)];

    /// <summary>Registers every scene; <paramref name="practiceClock"/> (seconds) starts every race's clock, null gives each level its own time.</summary>
    public static void RegisterAll(SceneManager scenes, float? practiceClock = null)
    {
        foreach (var (name, build) in Scenes(practiceClock))
            scenes.Register(name, build);
    }

    private static IEnumerable<(string Name, Action<Scene> Build)> Scenes(float? practiceClock) =>
    [
        (SplashScene.Name, SplashScene.Build),
        (MainMenuScene.Name, MainMenuScene.Build),
        (DemoScene.Name, DemoScene.BuildDay),
        (DemoScene.NightName, DemoScene.BuildNight),
        (GalleryScene.Name, GalleryScene.BuildDay),
        (GalleryScene.NightName, GalleryScene.BuildNight),
        (GalleryRidersScene.Name, GalleryRidersScene.Build),
        (EmptyScene.Name, EmptyScene.Build),
        (UiTestScene.Name, UiTestScene.Build),
        (WaterBoatScene.Name, scene => WaterBoatScene.Build(scene, practiceClock)),
        .. ServicesPreviewScene.Variants(backdrop: DemoScene.BuildDay),
    ];
}
