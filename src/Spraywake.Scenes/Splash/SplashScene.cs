using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Services;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Art.Poses;
using Spraywake.Scenes.Look;
using Spraywake.Scenes.MenuPieces;
using Spraywake.Scenes.Motion;
using Spraywake.Scenes.Ui;

namespace Spraywake.Scenes.Splash;

/// <summary>
/// The first scene: the title over a rider throwing up spray on a sunny sea for three seconds, with
/// the spinner turning under it, then the menu. The ad network and the game services start here and
/// stay for the run, and the level pictures are drawn in the background meanwhile.
/// </summary>
public static class SplashScene
{
    public const string Name = SceneNames.Splash;
    public const string TitleName = "Splash Title";
    public const string SpinnerName = "Splash Spinner";
    public const string CraftName = "Splash Craft";

    private static readonly Color SprayWhite = Color.FromHex("#F4FBFF");
    private static readonly Color SprayBlue = Color.FromHex("#A8E2F4");

    public static void Build(Scene scene)
    {
        LevelPictures.PaintInBackground(GameConstants.levelNo);
        Sea(scene);
        Rider(new ArtCache(scene));

        var camera = scene.CreateGameObject("Splash Camera");
        camera.Tag = Tags.MainCamera;
        camera.Transform.Position = new Vector3(5.2f, 1.9f, 6.4f);
        camera.Transform.LookAt(new Vector3(0.3f, 1.6f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 42f;
        lens.FarClip = 1500f;

        var kit = new UiKit(scene, IconLibrary.Shared);
        var canvas = kit.Canvas("Splash Canvas");
        var c = canvas.Transform;
        kit.Heading(c, TitleName, Anchors.Top, new Vector2(0f, 70f), new Vector2(900f, 150f), "SPRAYWAKE", 132f);
        kit.Heading(c, "Splash Tagline", Anchors.Top, new Vector2(0f, 210f), new Vector2(700f, 52f), "Water craft racing", 38f);
        var spinner = kit.Rect(c, SpinnerName, Anchors.BottomRight, new Vector2(40f, 36f), new Vector2(84f, 84f));
        LoadingOverlay.AddSpinner(kit, spinner, Vector2.Zero, 84f, Color.White, Palette.Sun);

        scene.CreateGameObject("Splash").AddComponent<SplashScreen>();
        scene.CreateGameObject(nameof(AdManager)).AddComponent<AdManager>();
        // The network starts here and reports its start here: a listener must hear it, or the consent is never asked for.
        scene.CreateGameObject(nameof(AdEventListener)).AddComponent<AdEventListener>();
        scene.CreateGameObject(nameof(GameServicesManager)).AddComponent<GameServicesManager>().dontDestroy = true;
    }

    private static void Sea(Scene scene)
    {
        scene.Environment.FogStart = 100f;
        scene.Environment.FogEnd = 600f;
        SceneLook.Apply(scene, night: false).transform.EulerAngles = new Vector3(38f, 210f, 0f);
    }

    /// <summary>The first craft and rider leaning into a ride across the picture, spray streaming from the stern.</summary>
    private static void Rider(ArtCache art)
    {
        var craft = RiddenCraft.Build(art, null, 0, 0);
        craft.Name = CraftName;
        craft.Transform.EulerAngles = new Vector3(0f, -70f, 0f);
        craft.AddComponent<WaveRider>().Reach = 1.2f;
        var rider = craft.Transform.Find($"{CraftModels.SeatAnchor}/{RiddenCraft.RiderName}")!.gameObject;
        rider.AddComponent<Animator>().Play(AnimationNames.Riding);
        rider.AddComponent<RiderPose>().Steer = -0.4f;

        var spray = art.Scene.CreateGameObject("Splash Spray", craft.Transform);
        spray.Transform.LocalPosition = new Vector3(0f, 0.1f, -1.6f);
        // Backward and up from the stern.
        spray.Transform.LocalEulerAngles = new Vector3(-35f, 180f, 0f);
        var particles = spray.AddComponent<ParticleSystem>();
        particles.MaxParticles = 400;
        particles.EmissionRate = 220f;
        particles.Burst = 120;
        particles.Lifetime = 1.1f;
        particles.StartSpeed = 6f;
        particles.SpreadAngle = 22f;
        particles.GravityModifier = 1f;
        particles.StartSize = 0.35f;
        particles.EndSizeScale = 2.2f;
        particles.ColorOverLife = new ColorGradient(SprayWhite, SprayBlue, 0.5f, SprayBlue.WithAlpha(0f));
        particles.SimulationSpace = ParticleSpace.World;
    }
}
