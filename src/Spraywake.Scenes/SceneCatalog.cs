using Spraywake.Engine.Scenes;
using Spraywake.Scenes.Demo;
using Spraywake.Scenes.Gallery;
using Spraywake.Scenes.MainMenu;
using Spraywake.Scenes.Splash;
using Spraywake.Scenes.UiTest;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes;

/// <summary>Every scene of the game, registered by name.</summary>
public static class SceneCatalog
{
    /// <summary>The scene a fresh start opens.</summary>
    public const string StartScene = SplashScene.Name;

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(SplashScene.Name, SplashScene.Build);
        scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        scenes.Register(DemoScene.Name, DemoScene.BuildDay);
        scenes.Register(DemoScene.NightName, DemoScene.BuildNight);
        scenes.Register(GalleryScene.Name, GalleryScene.BuildDay);
        scenes.Register(GalleryScene.NightName, GalleryScene.BuildNight);
        scenes.Register(GalleryRidersScene.Name, GalleryRidersScene.Build);
        scenes.Register(EmptyScene.Name, EmptyScene.Build);
        scenes.Register(UiTestScene.Name, UiTestScene.Build);
        scenes.Register(WaterBoatScene.Name, WaterBoatScene.Build);
        ServicesPreview.ServicesPreviewScene.Register(scenes, backdrop: DemoScene.BuildDay);
    }
}
