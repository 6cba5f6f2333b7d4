using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Poses;
using Spraywake.Scenes.Sound;

namespace Spraywake.Scenes.MainMenu;

/// <summary>
/// The showcase on the water: the floating stand, and on it the models node that carries the four
/// craft and the four riders (all hidden until the selection shows one of each), dropped in from the
/// spawn point above by its fall and stopped at the stand's top, where the splash bursts.
/// </summary>
public sealed class Showcase
{
    public const string StandName = "Showcase";
    public const string ModelsName = "Showcase Models";
    public const string SpawnName = "Showcase Spawn Point";
    public const string SplashName = "Landing Splash";
    public const string CentreName = "Showcase Centre";

    /// <summary>How far above the stand the models start their drop: a little less than the 0.4 s fall covers, so they always land.</summary>
    public const float DropHeight = 30f;

    public const float StandScale = 0.72f;

    /// <summary>The point the orbit camera circles: the middle of a craft with its rider.</summary>
    public static readonly Vector3 CentreHeight = new(0f, 1.4f, 0f);

    private const int SplashJets = 8;
    private const float SplashRadius = 1.9f;

    private static readonly Color SprayWhite = Color.FromHex("#F4FBFF");
    private static readonly Color SprayBlue = Color.FromHex("#9FDCF2");

    private Showcase(GameObject stand, GameObject centre, GameObject models, GameObject spawn, GameObject splash, GameObject[] craft, GameObject[] riders)
    {
        Stand = stand;
        Centre = centre;
        Models = models;
        Spawn = spawn;
        Splash = splash;
        Craft = craft;
        Riders = riders;
    }

    public GameObject Stand { get; }
    public GameObject Centre { get; }
    public GameObject Models { get; }
    public GameObject Spawn { get; }
    public GameObject Splash { get; }
    public GameObject[] Craft { get; }
    public GameObject[] Riders { get; }

    internal static Showcase Build(ArtCache art)
    {
        var scene = art.Scene;
        var stand = HarbourModels.ShowcaseStand(art, null);
        stand.Name = StandName;
        // Scaled down so the craft, not the stage, fills the view.
        stand.Transform.LocalScale = new Vector3(StandScale);
        var mount = stand.Transform.Find($"{HarbourModels.TurntablePart}/{HarbourModels.MountAnchor}")!;
        var rest = mount.Position;
        var centre = scene.CreateGameObject(CentreName, stand.Transform);
        centre.Transform.Position = CentreHeight;

        var models = scene.CreateGameObject(ModelsName);
        models.Transform.Position = rest;
        models.AddComponent<Fall>().Enabled = false;
        models.AddComponent<StandLanding>().Floor = rest.Y;

        var craft = new GameObject[CraftStyle.Player.Count];
        for (int i = 0; i < craft.Length; i++)
        {
            craft[i] = CraftModels.Build(art, models.Transform, i);
            craft[i].SetActive(false);
        }
        var seat = scene.CreateGameObject("Rider Seat", models.Transform);
        var riders = new GameObject[RiderStyle.Player.Count];
        for (int i = 0; i < riders.Length; i++)
        {
            riders[i] = RiderModels.Build(art, seat.Transform, i);
            riders[i].AddComponent<Animator>().Play(AnimationNames.Idle);
            riders[i].AddComponent<RiderPose>();
            riders[i].SetActive(false);
        }
        var seating = models.AddComponent<ShowcaseSeat>();
        seating.Craft = craft;
        seating.Seat = seat.Transform;

        var spawn = scene.CreateGameObject(SpawnName);
        spawn.Transform.Position = rest + new Vector3(0f, DropHeight, 0f);
        spawn.Transform.Rotation = models.Transform.Rotation;

        return new Showcase(stand, centre, models, spawn, BuildSplash(art, rest), craft, riders);
    }

    /// <summary>A crown of spray thrown up and out round the landing, with its splash sound; hidden until a landing shows it.</summary>
    private static GameObject BuildSplash(ArtCache art, Vector3 at)
    {
        var splash = art.Scene.CreateGameObject(SplashName);
        splash.Transform.Position = at;
        for (int i = 0; i < SplashJets; i++)
        {
            float yaw = 360f * i / SplashJets;
            var jet = art.Scene.CreateGameObject("Splash Jet", splash.Transform);
            jet.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0.1f, SplashRadius), Euler.ToQuaternion(0f, yaw, 0f));
            // Particles leave along the forward axis: turned up, and leaning out from the middle.
            jet.Transform.LocalEulerAngles = new Vector3(-58f, yaw, 0f);
            var spray = jet.AddComponent<ParticleSystem>();
            spray.MaxParticles = 40;
            spray.Burst = 36;
            spray.EmissionRate = 0f;
            spray.Lifetime = 0.8f;
            spray.StartSpeed = 6.5f;
            spray.SpreadAngle = 24f;
            spray.GravityModifier = 1.4f;
            spray.StartSize = 0.5f;
            spray.EndSizeScale = 0.4f;
            spray.Seed = i + 1;
            spray.ColorOverLife = new ColorGradient(SprayWhite, SprayBlue, 0.5f, SprayBlue.WithAlpha(0f));
            spray.SimulationSpace = ParticleSpace.World;
        }
        var sound = splash.AddComponent<AudioSource>();
        sound.Clip = SoundClips.Get(SoundNames.Splash);
        sound.PlayOnAwake = true;
        splash.SetActive(false);
        return splash;
    }
}
