using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Race;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Poses;
using Spraywake.Scenes.Courses;
using Spraywake.Scenes.Motion;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The things a craft rides through or over: checkpoint rings, coins, ramps, power-ups, the
/// fountain, the finish gate and the crowd by it, each with its model, its volume, its tag and the
/// race component that answers the craft.
/// </summary>
internal static class CoursePieces
{
    public const string CheckpointTag = "checkpoint";
    public const string CoinTag = "Star";
    public const string JumpTag = "jump";
    public const string SpeedUpTag = "SpeedUp";
    public const string ReverseTag = "ReverseControl";
    public const string FinishTag = "finish";

    private static readonly Color ReverseGlow = Color.FromHex("#E05CFF");
    private static readonly Color ClearGlow = Color.FromHex("#FF6B5A");
    private static readonly Color FountainSpray = Color.FromHex("#CFF4FF");

    public static void Ring(RaceContext race, Transform course, PlacedObject placed, bool night)
    {
        var ring = Place(race, course, $"Ring {placed.Index + 1}", placed);
        var model = CheckpointModels.Build(race.Art, ring.Transform, night);
        var ready = model.Transform.Find(CheckpointModels.ReadyLook)!.gameObject;
        var burst = model.Transform.Find(CheckpointModels.BurstEffect)!.gameObject;
        burst.AddComponent<BurstRing>().Growth = BurstRing.RingGrowth;
        // The volume goes with the unpassed look, so each ring counts once.
        var gate = Parts.Node(race.Art, "Gate", ready.Transform);
        gate.Tag = CheckpointTag;
        var box = gate.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f * CheckpointModels.Radius - 0.5f, 8f, 2f);
        box.Center = new Vector3(0f, -1f, 0f);
        box.IsTrigger = true;
        var checkpoint = gate.AddComponent<CheckPoint>();
        checkpoint.Checkpoint1 = ready;
        checkpoint.Checkpoint2 = model.Transform.Find(CheckpointModels.PassedLook)!.gameObject;
        checkpoint.effect = burst;
        checkpoint.gamePlayScript = race.Controller;
    }

    public static void Coin(RaceContext race, Transform course, PlacedObject placed, bool night)
    {
        var coin = CoinModels.Coin(race.Art, course, night);
        coin.Name = $"Coin {placed.Index + 1}";
        coin.Tag = CoinTag;
        coin.Transform.Position = placed.Position;
        coin.Transform.EulerAngles = new Vector3(0f, placed.Yaw + 7f * placed.Index, 0f);
        // The face spins, not the volume: a still volume costs the physics nothing to keep up with.
        coin.Transform.GetChild(0).gameObject.AddComponent<ContinuousRotation>().DegreesPerSecond = 150f;
        // The volume reaches down to the calm water from a coin on its line, so a hull riding
        // through the coin in a wave's trough still takes it.
        var box = coin.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.4f, 2f * CourseRules.CoinHeight, 1.4f);
        box.IsTrigger = true;
        // The volume is the coin itself: taken, it is gone.
        var coins = coin.AddComponent<Coins>();
        coins.Star = coin;
        coins.gamePlayScript = race.Controller;
    }

    public static void Ramp(RaceContext race, Transform course, PlacedObject placed)
    {
        var ramp = RampModel.Build(race.Art, course);
        ramp.Name = $"Ramp {placed.Index + 1}";
        ramp.Transform.Position = placed.Position;
        ramp.Transform.EulerAngles = new Vector3(0f, placed.Yaw, 0f);
        // Set up out of the world: a mesh volume given its mesh once live would never join it.
        var solid = Parts.Node(race.Art, "Solid", ramp.Transform);
        solid.SetActive(false);
        solid.AddComponent<MeshCollider>().Mesh = RaceModels.RampWedge();
        solid.SetActive(true);
        var jump = solid.AddComponent<Jump>();
        // No second craft races here, so both of the ramp's buttons are the one jump button.
        jump.jumpbutton1 = race.JumpButton;
        jump.jumpbutton2 = race.JumpButton;

        var launch = Parts.Node(race.Art, "Launch", ramp.Transform, new Vector3(0f, RampModel.Height + 0.8f, RampModel.Length / 2f - 0.8f));
        launch.Tag = JumpTag;
        var box = launch.AddComponent<BoxCollider>();
        box.Size = new Vector3(RampModel.Width, 2.6f, 1.6f);
        box.IsTrigger = true;
    }

    public static void SpeedUp(RaceContext race, Transform course, PlacedObject placed)
    {
        var pickup = PickupModels.SpeedUp(race.Art, course);
        pickup.Name = $"Speed Up {placed.Index + 1}";
        pickup.Tag = SpeedUpTag;
        Set(pickup, placed);
        PickupVolume(pickup);
        var symbol = pickup.Transform.Find(PickupModels.SymbolPart)!.gameObject;
        symbol.AddComponent<Hover>();
        var power = pickup.AddComponent<PowerUp>();
        power.Powerup = symbol.GetComponent<MeshRenderer>()!;
        power.gameplayscript = race.Controller;
        power.Powerupbutton = race.SpeedPanel;
        power.fillamount = race.SpeedFill;
        power.soundManager_Script = race.Sound;
    }

    public static void Reverse(RaceContext race, Transform course, PlacedObject placed)
    {
        var pickup = Place(race, course, $"Reverse Control {placed.Index + 1}", placed);
        pickup.Tag = ReverseTag;
        PickupVolume(pickup);
        var model = PickupModels.ReverseControl(race.Art, pickup.Transform);
        var symbol = model.Transform.Find(PickupModels.SymbolPart)!.gameObject;
        var spin = symbol.AddComponent<ContinuousRotation>();
        spin.Axis = Vector3.UnitZ;
        spin.DegreesPerSecond = -140f;
        var reverse = pickup.AddComponent<ReversePowerUp>();
        reverse.PowerUp = model;
        reverse.Effect = RaceModels.Burst(race.Art, pickup.Transform, ReverseGlow);
    }

    /// <summary>The pickup that sends one of the barrier's boats away: the one the craft's <c>j</c> names.</summary>
    public static void Clear(RaceContext race, Transform course, PlacedObject placed, GameObject[] boats, int removed)
    {
        var pickup = Place(race, course, "Clear Pickup", placed);
        PickupVolume(pickup);
        var clear = pickup.AddComponent<PowerUpDestroy>();
        clear.PowerUp = RaceModels.ClearPickup(race.Art, pickup.Transform);
        clear.Effect = RaceModels.Burst(race.Art, pickup.Transform, ClearGlow);
        clear.PoliceCars = boats;
        clear.PlayerScript = race.Craft;
        race.Craft.j = removed;
    }

    public static void Fountain(RaceContext race, Transform course, PlacedObject placed)
    {
        var basin = RaceModels.FountainBasin(race.Art, course);
        basin.Name = $"Fountain {placed.Index + 1}";
        basin.Transform.Position = placed.Position;
        basin.AddComponent<WaveRider>().Reach = 1.5f;

        // Its forward axis points up, so the spray leaves upward and the volume stands as a column.
        var jet = Parts.Node(race.Art, "Jet", course, placed.Position + new Vector3(0f, 0.9f, 0f), new Vector3(-90f, 0f, 0f));
        var spray = jet.AddComponent<ParticleSystem>();
        spray.MaxParticles = 260;
        spray.EmissionRate = 110;
        spray.Lifetime = 2.2f;
        spray.StartSpeed = 10.5f;
        spray.SpreadAngle = 11;
        spray.GravityModifier = 1;
        spray.StartSize = 0.36f;
        spray.EndSizeScale = 2.2f;
        spray.ConstantForce = new Vector3(0f, -1f, 0f);
        spray.ColorOverLife = new ColorGradient(Color.White, FountainSpray, 0.4f, FountainSpray.WithAlpha(0f));
        spray.SimulationSpace = ParticleSpace.World;
        var box = jet.AddComponent<BoxCollider>();
        box.Size = new Vector3(4f, 4f, 8f);
        box.Center = new Vector3(0f, 0f, 3f);
        box.IsTrigger = true;
        jet.AddComponent<ParticalsCollion>();
    }

    public static void Finish(RaceContext race, Transform course, PlacedObject placed)
    {
        var gate = FinishGateModel.Build(race.Art, course);
        Set(gate, placed);
        // The towers are solid; a craft that strays into one is stopped, not wrecked.
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var tower = Parts.Node(race.Art, "Tower", gate.Transform, new Vector3(x * (FinishGateModel.Span / 2 + 0.7f), 0f, 0f));
            var capsule = tower.AddComponent<CapsuleCollider>();
            capsule.Radius = 1.1f;
            capsule.Height = FinishGateModel.Height * 2f;
        }
        var tape = RaceModels.FinishTape(race.Art, gate.Transform);
        var line = Parts.Node(race.Art, "Finish Line", gate.Transform);
        line.Tag = FinishTag;
        var box = line.AddComponent<BoxCollider>();
        box.Size = new Vector3(FinishGateModel.Span + 1f, 14f, 3f);
        box.Center = new Vector3(0f, 5f, 0f);
        box.IsTrigger = true;
        line.AddComponent<FinishCollider>().finish = tape;
    }

    /// <summary>The stand faces the course; its volume reaches across the water, so the fans leap up as the craft goes by.</summary>
    public static void Crowd(RaceContext race, Transform course, Placement stand)
    {
        var crowd = CrowdStandModel.Build(race.Art, course);
        crowd.Transform.Position = stand.Position;
        crowd.Transform.EulerAngles = new Vector3(0f, stand.Yaw, 0f);
        crowd.AddComponent<Animator>();
        crowd.AddComponent<CrowdPose>();
        crowd.AddComponent<CrowdAnimations>();
        var box = crowd.AddComponent<BoxCollider>();
        box.Size = new Vector3(34f, 10f, 18f);
        box.Center = new Vector3(0f, 3f, 23f);
        box.IsTrigger = true;
    }

    private static GameObject Place(RaceContext race, Transform course, string name, PlacedObject placed) =>
        Parts.Node(race.Art, name, course, placed.Position, new Vector3(0f, placed.Yaw, 0f));

    private static void Set(GameObject obj, PlacedObject placed)
    {
        obj.Transform.Position = placed.Position;
        obj.Transform.EulerAngles = new Vector3(0f, placed.Yaw, 0f);
    }

    private static void PickupVolume(GameObject pickup)
    {
        var box = pickup.AddComponent<BoxCollider>();
        box.Size = new Vector3(3.2f, 4f, 3.2f);
        box.Center = new Vector3(0f, 1.2f, 0f);
        box.IsTrigger = true;
    }
}
