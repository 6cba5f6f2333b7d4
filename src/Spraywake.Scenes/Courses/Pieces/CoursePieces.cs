using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Race;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Poses;
using Spraywake.Scenes.Motion;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// The things a craft rides through or over, in the three steps of their kinds: checkpoint rings,
/// coins, ramps, power-ups, the fountain, the finish gate and the crowd by it, each with its model,
/// its volume, and the race component that answers the craft.
/// </summary>
internal static class CoursePieces
{
    private static readonly Color ReverseGlow = Color.FromHex("#E05CFF");
    private static readonly Color ClearGlow = Color.FromHex("#FF6B5A");
    private static readonly Color FountainSpray = Color.FromHex("#CFF4FF");

    private const string RampSolid = "Solid";

    public static GameObject RingModel(CourseSite site)
    {
        var ring = Place(site, $"Ring {site.Placed.Index + 1}");
        var model = CheckpointModels.Build(site.Art, ring.Transform, site.Night);
        BurstRing.AddTo(model.Transform.Find(CheckpointModels.BurstEffect)!.gameObject).Growth = BurstRing.RingGrowth;
        return ring;
    }

    /// <summary>The volume goes with the unpassed look, so each ring counts once.</summary>
    public static GameObject RingGate(CourseSite site, GameObject ring)
    {
        var gate = Parts.Node(site.Art, "Gate", Part(ring, CheckpointModels.ReadyLook).Transform);
        return Trigger(gate, new Vector3(2f * CheckpointModels.Radius - 0.5f, 8f, 2f), new Vector3(0f, -1f, 0f));
    }

    public static void WireRing(CourseSite site, GameObject gate, GameObject ring)
    {
        var checkpoint = gate.AddComponent<CheckPoint>();
        checkpoint.Checkpoint1 = Part(ring, CheckpointModels.ReadyLook);
        checkpoint.Checkpoint2 = Part(ring, CheckpointModels.PassedLook);
        checkpoint.effect = Part(ring, CheckpointModels.BurstEffect);
        checkpoint.gamePlayScript = site.Race.Controller;
    }

    public static GameObject CoinModel(CourseSite site)
    {
        var placed = site.Placed;
        var coin = CoinModels.Coin(site.Art, site.Course, site.Night);
        coin.Name = $"Coin {placed.Index + 1}";
        coin.Transform.Position = placed.Position;
        coin.Transform.EulerAngles = new Vector3(0f, placed.Yaw + 7f * placed.Index, 0f);
        // The face spins, not the volume: a still volume costs the physics nothing to keep up with.
        coin.Transform.GetChild(0).gameObject.AddComponent<ContinuousRotation>().DegreesPerSecond = 150f;
        return coin;
    }

    /// <summary>
    /// The volume reaches down to the calm water from a coin on its line, so a hull riding through
    /// the coin in a wave's trough still takes it.
    /// </summary>
    public static GameObject CoinVolume(CourseSite site, GameObject coin) =>
        Trigger(coin, new Vector3(1.4f, 2f * CourseRules.CoinHeight, 1.4f));

    /// <summary>The volume is the coin itself: taken, it is gone.</summary>
    public static void WireCoin(CourseSite site, GameObject coin, GameObject model)
    {
        var coins = coin.AddComponent<Coins>();
        coins.Star = coin;
        coins.gamePlayScript = site.Race.Controller;
    }

    public static GameObject RampModel(CourseSite site)
    {
        var ramp = Art.RampModel.Build(site.Art, site.Course);
        ramp.Name = $"Ramp {site.Placed.Index + 1}";
        Set(ramp, site.Placed);
        return ramp;
    }

    /// <summary>
    /// The slope is solid and the launch over its lip is the volume the craft meets. The slope is
    /// set up out of the world: a mesh volume given its mesh once live would never join it.
    /// </summary>
    public static GameObject RampVolumes(CourseSite site, GameObject ramp)
    {
        var solid = Parts.Node(site.Art, RampSolid, ramp.Transform);
        solid.SetActive(false);
        solid.AddComponent<MeshCollider>().Mesh = RaceModels.RampWedge();
        solid.SetActive(true);
        var launch = Parts.Node(site.Art, "Launch", ramp.Transform, new Vector3(0f, Art.RampModel.Height + 0.8f, Art.RampModel.Length / 2f - 0.8f));
        return Trigger(launch, new Vector3(Art.RampModel.Width, 2.6f, 1.6f));
    }

    /// <summary>The slope offers the jump button to the craft that rides up it.</summary>
    public static void WireRamp(CourseSite site, GameObject launch, GameObject ramp)
    {
        var jump = Part(ramp, RampSolid).AddComponent<Jump>();
        // No second craft races here, so both of the ramp's buttons are the one jump button.
        jump.jumpbutton1 = site.Race.JumpButton;
        jump.jumpbutton2 = site.Race.JumpButton;
    }

    public static GameObject SpeedUpModel(CourseSite site)
    {
        var pickup = PickupModels.SpeedUp(site.Art, site.Course);
        pickup.Name = $"Speed Up {site.Placed.Index + 1}";
        Set(pickup, site.Placed);
        Part(pickup, PickupModels.SymbolPart).AddComponent<Hover>();
        return pickup;
    }

    public static void WireSpeedUp(CourseSite site, GameObject pickup, GameObject model)
    {
        var race = site.Race;
        var power = pickup.AddComponent<PowerUp>();
        power.Powerup = Part(pickup, PickupModels.SymbolPart).GetComponent<MeshRenderer>()!;
        power.gameplayscript = race.Controller;
        power.Powerupbutton = race.SpeedPanel;
        power.fillamount = race.SpeedFill;
        power.soundManager_Script = race.Sound;
    }

    public static GameObject ReverseModel(CourseSite site)
    {
        var pickup = Place(site, $"Reverse Control {site.Placed.Index + 1}");
        var model = PickupModels.ReverseControl(site.Art, pickup.Transform);
        var spin = Part(model, PickupModels.SymbolPart).AddComponent<ContinuousRotation>();
        spin.Axis = Vector3.UnitZ;
        spin.DegreesPerSecond = -140f;
        return pickup;
    }

    public static void WireReverse(CourseSite site, GameObject pickup, GameObject model)
    {
        var reverse = pickup.AddComponent<ReversePowerUp>();
        reverse.PowerUp = Shown(pickup);
        reverse.Effect = Burst(site, pickup, ReverseGlow);
    }

    public static GameObject ClearModel(CourseSite site)
    {
        var pickup = Place(site, "Clear Pickup");
        RaceModels.ClearPickup(site.Art, pickup.Transform);
        return pickup;
    }

    /// <summary>Sends away the barrier boat the craft's <c>j</c> names; the boats are built before it.</summary>
    public static void WireClear(CourseSite site, GameObject pickup, GameObject model)
    {
        var clear = pickup.AddComponent<PowerUpDestroy>();
        clear.PowerUp = Shown(pickup);
        clear.Effect = Burst(site, pickup, ClearGlow);
        clear.PoliceCars = [.. site.BarrierBoats];
        clear.PlayerScript = site.Race.Craft;
        site.Race.Craft.j = site.Layout.Course.Barrier!.RemovedBoat;
    }

    public static GameObject FountainBasin(CourseSite site)
    {
        var basin = RaceModels.FountainBasin(site.Art, site.Course);
        basin.Name = $"Fountain {site.Placed.Index + 1}";
        basin.Transform.Position = site.Placed.Position;
        basin.AddComponent<WaveRider>().Reach = 1.5f;
        return basin;
    }

    /// <summary>
    /// The jet stands on the course, not on the bobbing basin, and its forward axis points up, so
    /// the spray leaves upward and the volume stands as a column within it.
    /// </summary>
    public static GameObject FountainJet(CourseSite site, GameObject basin)
    {
        var jet = Parts.Node(site.Art, "Jet", site.Course, site.Placed.Position + new Vector3(0f, 0.9f, 0f), new Vector3(-90f, 0f, 0f));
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
        return Trigger(jet, new Vector3(4f, 4f, 8f), new Vector3(0f, 0f, 3f));
    }

    /// <summary>The gate with its tape; the towers are solid, so a craft that strays into one is stopped, not wrecked.</summary>
    public static GameObject FinishModel(CourseSite site)
    {
        var gate = FinishGateModel.Build(site.Art, site.Course);
        Set(gate, site.Placed);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var tower = Parts.Node(site.Art, "Tower", gate.Transform, new Vector3(x * (FinishGateModel.Span / 2 + 0.7f), 0f, 0f));
            var capsule = tower.AddComponent<CapsuleCollider>();
            capsule.Radius = 1.1f;
            capsule.Height = FinishGateModel.Height * 2f;
        }
        RaceModels.FinishTape(site.Art, gate.Transform);
        return gate;
    }

    public static GameObject FinishLine(CourseSite site, GameObject gate)
    {
        var line = Parts.Node(site.Art, "Finish Line", gate.Transform);
        return Trigger(line, new Vector3(FinishGateModel.Span + 1f, 14f, 3f), new Vector3(0f, 5f, 0f));
    }

    public static void WireFinish(CourseSite site, GameObject line, GameObject gate) =>
        line.AddComponent<FinishCollider>().finish = Part(gate, RaceModels.FinishTapeName);

    /// <summary>The stand faces the course, its fans posed by its animator.</summary>
    public static GameObject CrowdModel(CourseSite site)
    {
        var crowd = CrowdStandModel.Build(site.Art, site.Course);
        Set(crowd, site.Placed);
        crowd.AddComponent<Animator>();
        crowd.AddComponent<CrowdPose>();
        return crowd;
    }

    /// <summary>The stand's volume reaches across the water, so the fans leap up as the craft goes by.</summary>
    public static GameObject CrowdVolume(CourseSite site, GameObject crowd) =>
        Trigger(crowd, new Vector3(34f, 10f, 18f), new Vector3(0f, 3f, 23f));

    /// <summary>A box trigger round a floating pickup, from the water to over its symbol.</summary>
    public static GameObject PickupVolume(CourseSite site, GameObject pickup) =>
        Trigger(pickup, new Vector3(3.2f, 4f, 3.2f), new Vector3(0f, 1.2f, 0f));

    /// <summary>A box trigger of <paramref name="size"/> round <paramref name="center"/> on <paramref name="holder"/>; returns the holder.</summary>
    public static GameObject Trigger(GameObject holder, Vector3 size, Vector3 center = default)
    {
        var box = holder.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = true;
        return holder;
    }

    private static GameObject Burst(CourseSite site, GameObject pickup, Color glow)
    {
        var burst = RaceModels.Burst(site.Art, pickup.Transform, glow);
        BurstRing.AddTo(burst);
        return burst;
    }

    // A pickup node's model is its first child; the component hides it when taken.
    private static GameObject Shown(GameObject pickup) => pickup.Transform.GetChild(0).gameObject;

    private static GameObject Part(GameObject model, string name) => model.Transform.FindInHierarchy(name)!;

    private static GameObject Place(CourseSite site, string name) =>
        Parts.Node(site.Art, name, site.Course, site.Placed.Position, new Vector3(0f, site.Placed.Yaw, 0f));

    private static void Set(GameObject obj, PlacedObject placed)
    {
        obj.Transform.Position = placed.Position;
        obj.Transform.EulerAngles = new Vector3(0f, placed.Yaw, 0f);
    }
}
