using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Game.Results;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.Sound;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The player's craft, <c>Player</c>: a floating body tagged "Player" whose own forward axis
/// points to the left of the course, tied to the pace boat by a spring along the course and free
/// sideways under water drag. Its visible part turns to face the course and carries the four
/// craft models, the riders on the session craft's seat, the impellers, the spray and the coin
/// sparkle; its sounds are the motor, the splash, the coin and the checkpoint chime.
/// </summary>
internal sealed class CraftRig
{
    /// <summary>Velocity added per rendered frame while a steering button is held.</summary>
    public const float SteeringPush = 0.5f;

    /// <summary>Sideways water drag, per second: with the push it sets the craft's top sideways speed.</summary>
    public const float SidewaysDrag = 3f;

    /// <summary>Along the course the spring does the work; a little drag keeps it from ringing.</summary>
    public const float AlongDrag = 0.4f;

    /// <summary>How far behind the pace boat the craft rides.</summary>
    public const float Gap = 10f;

    public CraftRig(ArtCache art)
    {
        var scene = art.Scene;
        Player = scene.CreateGameObject(RaceObjects.Player);
        Player.Tag = Tags.Player;
        Body = Player.AddComponent<Rigidbody>();
        Body.CanSleep = false;
        Body.AngularDrag = 0f;
        Body.Constraints = RigidbodyConstraints.FreezeRotation;
        // The body's own X runs along the course and its Z across it.
        Body.AxisDrag = new Vector3(AlongDrag, 0f, SidewaysDrag);
        var hull = Player.AddComponent<CapsuleCollider>();
        hull.Direction = CapsuleDirection.X;
        hull.Radius = 0.45f;
        hull.Height = 3.1f;
        hull.Center = new Vector3(0f, 0.15f, 0f);

        Craft = Player.AddComponent<player>();
        Craft.speed = SteeringPush;
        Spring = Player.AddComponent<PaceSpring>();
        Spring.Gap = Gap;
        Float = Player.AddComponent<CraftFloat>();

        Model = Parts.Node(art, RaceObjects.CraftModel, Player.Transform, eulerDegrees: new Vector3(0f, 90f, 0f));
        Views = Parts.Node(art, RaceObjects.Views, Player.Transform, eulerDegrees: new Vector3(0f, 90f, 0f));
        Models = new GameObject[CraftStyle.Player.Count];
        Impellers = new GameObject[Models.Length];
        for (int i = 0; i < Models.Length; i++)
        {
            Models[i] = CraftModels.Build(art, Model.Transform, i);
            var style = CraftStyle.Player[i];
            Impellers[i] = RaceModels.Impeller(art, Models[i].Transform, new Vector3(0f, HullShape.Keel + 0.12f, -style.Length * 0.5f - 0.05f));
            var spin = Impellers[i].AddComponent<ContinuousRotation>();
            spin.Axis = Vector3.UnitZ;
            spin.DegreesPerSecond = 900f;
            Models[i].SetActive(false);
        }
        RiderFigure = Parts.Node(art, RaceObjects.RiderFigure, Model.Transform, new Vector3(0f, 1.2f, -0.3f));

        Spray = Particles(art, "Spray", Model.Transform, new Vector3(0f, 0.1f, -1.6f), new Vector3(-28f, 180f, 0f));
        Spray.MaxParticles = 320;
        Spray.Lifetime = 0.9f;
        Spray.StartSpeed = 6f;
        Spray.SpreadAngle = 26f;
        Spray.GravityModifier = 1.3f;
        Spray.StartSize = 0.22f;
        Spray.EndSizeScale = 4f;
        Spray.ColorOverLife = new ColorGradient(new Color(1f, 1f, 1f, 0.85f), new Color(0.85f, 0.95f, 1f, 0.55f), 0.45f, new Color(0.8f, 0.93f, 1f, 0f));
        // The wake's two arms run out and back from the stern's corners and stay where they fell, so
        // the moving craft draws a V behind it; the bow throws a curl each side.
        Wake = [Wash(art, "WakeRight", new Vector3(0.45f, 0.05f, -1.3f), 124f), Wash(art, "WakeLeft", new Vector3(-0.45f, 0.05f, -1.3f), 236f)];
        Bow = [Curl(art, "BowRight", new Vector3(0.32f, 0.12f, 1.1f), 72f), Curl(art, "BowLeft", new Vector3(-0.32f, 0.12f, 1.1f), -72f)];
        Carve = Particles(art, "Carve", Model.Transform, new Vector3(0f, 0.1f, -0.8f), new Vector3(-30f, 180f, 0f));
        Carve.MaxParticles = 200;
        Carve.Lifetime = 0.8f;
        Carve.StartSpeed = 7f;
        Carve.SpreadAngle = 18f;
        Carve.GravityModifier = 1.4f;
        Carve.StartSize = 0.25f;
        Carve.EndSizeScale = 3.5f;
        Carve.EmissionRate = 0f;
        Carve.ColorOverLife = Spray.ColorOverLife;
        Splash = Particles(art, "Splash", Player.Transform, Vector3.Zero, new Vector3(-90f, 0f, 0f));
        Splash.EmissionRate = 0f;
        Splash.MaxParticles = 120;
        Splash.Lifetime = 1.1f;
        Splash.StartSpeed = 7f;
        Splash.SpreadAngle = 55f;
        Splash.GravityModifier = 1.4f;
        Splash.StartSize = 0.4f;
        Splash.EndSizeScale = 2.5f;
        Splash.ColorOverLife = new ColorGradient(Color.White, new Color(0.8f, 0.93f, 1f, 0.9f), 0.5f, new Color(0.8f, 0.93f, 1f, 0f));

        Star = CoinSparkle(art, Model.Transform);
        Motor = RaceSound.Source(Player, SoundNames.Engine, 0.3f);
        Motor.Loop = true;
        Motor.PlayOnAwake = true;
        var splashSound = RaceSound.Source(Parts.Node(art, "SplashSound", Player.Transform), SoundNames.Splash, 0.9f);
        Craft.Star_AudioSource = RaceSound.Source(Parts.Node(art, "CoinSound", Player.Transform), SoundNames.Coin, 0.8f);
        Craft.PowerUp_AudioSource = RaceSound.Source(Parts.Node(art, "CheckpointSound", Player.Transform), SoundNames.Checkpoint);
        Craft.Star = Star;
        Craft.StarAnim = Star.GetComponent<Animator>()!;
        Craft.jeep = Model;

        var effects = Player.AddComponent<CraftEffects>();
        effects.Float = Float;
        effects.Body = Body;
        effects.Spray = Spray;
        effects.Splash = Splash;
        effects.Wake = Wake;
        effects.Bow = Bow;
        effects.Carve = Carve;
        effects.SplashSound = splashSound;
        effects.Motor = Motor;
        Effects = effects;
        Lean = Model.AddComponent<CraftLean>();
        Lean.Craft = Craft;
        Lean.Body = Body;
        SplashSound = splashSound;
        Anchor = Views.AddComponent<ChaseAnchor>();
        Anchor.Float = Float;
        Anchor.Effects = effects;
    }

    /// <summary>
    /// What the race's outcome and the camera do to the craft's feel: a crash tumbles it with the
    /// view held, and a speed-up widens <paramref name="lens"/> and flies <paramref name="streaks"/>.
    /// </summary>
    public void Feel(GameOverScript result, Camera lens, Image[] streaks)
    {
        var crash = Player.AddComponent<CrashMoment>();
        crash.Result = result;
        crash.Model = Model.Transform;
        crash.Lean = Lean;
        crash.Splash = Splash;
        crash.SplashSound = SplashSound;
        crash.Anchor = Anchor;
        var rush = Player.AddComponent<SpeedRush>();
        rush.Craft = Craft;
        rush.Camera = lens;
        rush.Streaks = streaks;
    }

    public GameObject Player { get; }

    public CraftEffects Effects { get; }

    public CraftLean Lean { get; }

    /// <summary>Carries the camera's anchors with their height smoothed; holds them after a crash.</summary>
    public ChaseAnchor Anchor { get; }

    public AudioSource SplashSound { get; }

    public Rigidbody Body { get; }

    public player Craft { get; }

    public PaceSpring Spring { get; }

    public CraftFloat Float { get; }

    /// <summary>The part that faces the course and leans; the craft models and the rider sit in it.</summary>
    public GameObject Model { get; }

    /// <summary>Faces the course without leaning: the camera's anchors ride here.</summary>
    public GameObject Views { get; }

    /// <summary>The four craft, by vehicle number less one.</summary>
    public GameObject[] Models { get; }

    public GameObject[] Impellers { get; }

    /// <summary>Where the rider sits, whichever rider it is: the point the pace boat must stay near.</summary>
    public GameObject RiderFigure { get; }

    public ParticleSystem Spray { get; }

    public ParticleSystem Splash { get; }

    /// <summary>The wake's two arms, right and left.</summary>
    public ParticleSystem[] Wake { get; }

    /// <summary>The bow's spray, right and left.</summary>
    public ParticleSystem[] Bow { get; }

    /// <summary>The sheet thrown out of a hard turn.</summary>
    public ParticleSystem Carve { get; }

    public GameObject Star { get; }

    public AudioSource Motor { get; }

    /// <summary>
    /// The four riders, each on the seat of the session's craft (the one the race controller will
    /// show), posed by its animator and started at "GO".
    /// </summary>
    public GameObject[] SeatRiders(ArtCache art, RaceContext race)
    {
        int craft = GameConstants.carNo - 1;
        var seat = Models[craft].Transform.Find(CraftModels.SeatAnchor)!;
        var riders = new GameObject[RiderStyle.Player.Count];
        for (int i = 0; i < riders.Length; i++)
        {
            riders[i] = RiderModels.Build(art, seat, i);
            CourseRivals.Pose(race, riders[i], Impellers[craft]);
            riders[i].SetActive(false);
        }
        return riders;
    }

    /// <summary>One arm of the wake: flat foam pushed out and back along <paramref name="yaw"/>, long-lived and slow to fade.</summary>
    private ParticleSystem Wash(ArtCache art, string name, Vector3 at, float yaw)
    {
        var wash = Particles(art, name, Model.Transform, at, new Vector3(-4f, yaw, 0f));
        wash.MaxParticles = 240;
        wash.Lifetime = 1.8f;
        wash.StartSpeed = 4.5f;
        wash.SpreadAngle = 6f;
        wash.StartSize = 0.3f;
        wash.EndSizeScale = 3.2f;
        wash.EmissionRate = 0f;
        wash.ColorOverLife = new ColorGradient(new Color(1f, 1f, 1f, 0.8f), new Color(0.9f, 0.97f, 1f, 0.5f), 0.4f, new Color(0.85f, 0.95f, 1f, 0f));
        return wash;
    }

    /// <summary>The bow's curl on one side: short spray thrown up and out along <paramref name="yaw"/>.</summary>
    private ParticleSystem Curl(ArtCache art, string name, Vector3 at, float yaw)
    {
        var curl = Particles(art, name, Model.Transform, at, new Vector3(-32f, yaw, 0f));
        curl.MaxParticles = 120;
        curl.Lifetime = 0.55f;
        curl.StartSpeed = 4f;
        curl.SpreadAngle = 14f;
        curl.GravityModifier = 1.3f;
        curl.StartSize = 0.16f;
        curl.EndSizeScale = 3f;
        curl.EmissionRate = 0f;
        curl.ColorOverLife = Spray.ColorOverLife;
        return curl;
    }

    private static ParticleSystem Particles(ArtCache art, string name, Transform parent, Vector3 position, Vector3 euler)
    {
        var system = Parts.Node(art, name, parent, position, euler).AddComponent<ParticleSystem>();
        system.SimulationSpace = ParticleSpace.World;
        system.Seed = name.Length;
        return system;
    }

    /// <summary>Glints that swirl over the craft for a moment when it takes a coin; hidden until then.</summary>
    private static GameObject CoinSparkle(ArtCache art, Transform parent)
    {
        var sparkle = Parts.Node(art, "CoinSparkle", parent, new Vector3(0f, 1.9f, 0f));
        for (int i = 0; i < 4; i++)
        {
            // Lit with a glow of their own rather than shining: four lamp glows would swamp the rider.
            var glint = CoinModels.Sparkle(art, sparkle.Transform);
            glint.Transform.LocalScale = new Vector3(0.8f);
            glint.GetComponent<MeshRenderer>()!.Material = art.Brightened(new Color(0.95f, 0.8f, 0.25f));
        }
        sparkle.AddComponent<Animator>().Enabled = false;
        // Left shown so that it wakes with the scene; the craft hides it as it starts, so the
        // first coin of a race shows it without rigging it then.
        sparkle.AddComponent<SparkleSwirl>();
        return sparkle;
    }
}
