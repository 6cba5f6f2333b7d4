using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Race;
using Spraywake.Game.Services;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Look;
using Spraywake.Scenes.MenuPieces;
using Spraywake.Scenes.Ui;

namespace Spraywake.Scenes.MainMenu;

/// <summary>
/// The menu scene: the harbour by day with the showcase on the water, circled by the showcase
/// camera (which carries the craft and rider selection's controller), and over it the three panels:
/// the main menu, the craft and rider selection and the level selection. One loading overlay serves
/// every change, the ad listener pays the selection, and the keyboard and gamepad focus goes over all.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SceneNames.MainMenu;

    public const string MainPanel = "Main Menu Panel";
    public const string SelectionPanelName = "Selection Panel";
    public const string LevelPanelName = "Level Panel";
    public const string CameraName = "Showcase Camera";
    public const string ListenerName = "AdEventListener";
    public const string FocusMarker = FocusRing.MarkerName;

    public static void Build(Scene scene)
    {
        // While the player chooses, workers paint what the level selection and the race will show.
        LevelPictures.PaintInBackground(GameConstants.levelNo);
        IconLibrary.Shared.PaintInBackground();
        var art = new ArtCache(scene);
        var kit = new UiKit(scene, IconLibrary.Shared);
        HarbourBackdrop.Build(scene, art);
        var showcase = Showcase.Build(art);
        var sound = MenuSound.Build(scene);
        var loading = LoadingOverlay.Build(kit, shown: false);
        var focus = FocusRing.Build(kit);

        var canvas = kit.Canvas("Menu Canvas");
        var main = kit.Layer(canvas.Transform, MainPanel);
        var selection = kit.Layer(canvas.Transform, SelectionPanelName);
        var levels = kit.Layer(canvas.Transform, LevelPanelName);

        var menu = MainMenuPanel.Build(kit, main, sound, focus);
        var camera = ShowcaseCamera(scene, showcase);
        var s = camera.AddComponent<CarSelectionScript>();
        s.soundManager_Script = sound;
        s.loading_Image = loading.loadingBg;
        s.MainMenu_UI = main;
        s.LevelSelection_UI = levels;
        s.Player = showcase.Models;
        s.LevelSpawnPoint = showcase.Spawn;
        s.Effect = showcase.Splash;
        s.armyTanks = showcase.Craft;
        s.Characters = showcase.Riders;
        s.carSpecification = CarCatalogue.Entries();
        s.Board = true;
        SelectionPanel.Build(kit, s, selection, focus);

        var l = LevelPanel.Build(kit, levels, focus);
        l.soundManager_Script = sound;
        l.loadingImage = loading.loadingBg;
        l.mainMenu_Objects = showcase.Stand;
        l.SnowBoards = showcase.Models;
        l.carSelection_UI = selection;

        menu.levelSelection_UI = levels;
        menu.carSelectionUI = selection;
        selection.SetActive(false);
        levels.SetActive(false);

        scene.CreateGameObject(ListenerName).AddComponent<AdEventListener>().carselection = s;
        // Signed in as the menu opens, and kept for the race.
        scene.CreateGameObject(nameof(GameServicesManager)).AddComponent<GameServicesManager>().dontDestroy = true;
    }

    /// <summary>The camera circling the showcase; the selection's controller goes on it too.</summary>
    private static GameObject ShowcaseCamera(Scene scene, Showcase showcase)
    {
        var camera = scene.CreateGameObject(CameraName);
        camera.Tag = Tags.MainCamera;
        // Three quarters from the front, a little above: the orbit takes its first angles from here.
        camera.Transform.EulerAngles = new Vector3(10f, 148f, 0f);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 46f;
        lens.FarClip = 1500f;
        var orbit = camera.AddComponent<OrbitCamera>();
        orbit.target = showcase.Centre;
        orbit.distance = 8f;
        orbit.distanceMin = 6.5f;
        orbit.distanceMax = 15f;
        orbit.yMinLimit = 3f;
        orbit.yMaxLimit = 38f;
        orbit.xSpeed = 1f;
        orbit.ySpeed = 8f;
        orbit.autoRotateOn = true;
        orbit.autoRotateSpeed = 0.22f;
        orbit.autoRotateSpeedFast = 2f;
        return camera;
    }
}
