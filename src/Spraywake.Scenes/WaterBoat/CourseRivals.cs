using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Navigation;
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
/// The rival craft of a course, one per rival lane. Each chases a target that runs the course on
/// its lane from "GO"; the target's pace is set so that a rival beats a player who leaves the
/// speed-ups and loses to one who takes them (on a course with none, rivals only make up the field).
/// </summary>
internal static class CourseRivals
{
    /// <summary>Seconds of the race a speed-up saves: it runs the pace boat faster for its whole time.</summary>
    public static float SpeedUpGain => CourseRules.SpeedUpSeconds * (CourseRules.SpeedUpSpeed - CourseRules.PaceSpeed) / CourseRules.PaceSpeed;

    /// <summary>How far behind a player who takes nothing a rival stays on a course without speed-ups.</summary>
    private const float FieldLag = 3f;

    public static void Build(RaceContext race, Transform course, CourseLayout layout, float craftGap)
    {
        var lanes = layout.Course.RivalLanes;
        if (lanes.Count == 0)
            return;
        float speed = Speed(layout, craftGap);
        for (int i = 0; i < lanes.Count; i++)
            Rival(race, course, layout, i, lanes[i], speed);
    }

    /// <summary>
    /// The rivals' speed along the path: a player who takes nothing is home when the pace boat is a
    /// craft's gap past the finish; every speed-up brings that forward. A rival finishes halfway
    /// between the two, or a little after the first on a course without speed-ups.
    /// </summary>
    public static float Speed(CourseLayout layout, float craftGap)
    {
        float finish = layout.Course.FinishDistance;
        float slowest = (finish + craftGap) / CourseRules.PaceSpeed;
        int speedUps = layout.Course.OfKind(CourseKinds.SpeedUp).Count();
        float rival = speedUps == 0 ? slowest + FieldLag : slowest - speedUps * SpeedUpGain / 2f;
        return finish / rival;
    }

    private static void Rival(RaceContext race, Transform course, CourseLayout layout, int index, float lane, float speed)
    {
        var path = layout.Path;
        var start = path.PointAt(0f, lane);

        // Built inactive and switched on once set, so the follower waits for "GO" instead of setting off now.
        var target = Parts.Node(race.Art, $"Rival Target {index + 1}", course, start);
        target.SetActive(false);
        var follower = target.AddComponent<CoursePathFollower>();
        follower.Speed = speed;
        follower.LateralOffset = lane;
        follower.Enabled = false;
        target.AddComponent<RivalPacer>().gameplay = race.Controller;
        target.SetActive(true);
        race.RivalPaces.Add(follower);

        var rival = Parts.Node(race.Art, $"Rival {index + 1}", course, start, new Vector3(0f, path.YawAt(0f), 0f));
        var body = rival.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.CanSleep = false;
        var box = rival.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.2f, 1.4f, 3.2f);
        box.Center = new Vector3(0f, 0.4f, 0f);
        var agent = rival.AddComponent<NavAgent>();
        agent.Speed = speed * 1.5f;
        agent.Acceleration = 30f;
        agent.AngularSpeed = 180f;
        agent.Radius = 1f;
        rival.AddComponent<Nav>().target = target.Transform;
        var opponent = rival.AddComponent<OpponentController>();
        opponent.gamePlayScript = race.Controller;
        opponent.gameOverScript = race.Result;

        var afloat = Parts.Node(race.Art, "Afloat", rival.Transform);
        afloat.AddComponent<WaveRider>().Tilts = false;
        var model = RiddenCraft.BuildRival(race.Art, afloat.Transform, index % CraftStyle.Rivals.Count);
        Rider(race, model, CraftStyle.Rivals[index % CraftStyle.Rivals.Count]);
    }

    /// <summary>Poses a ridden craft's rider from "GO" on and spins the craft's impeller with it.</summary>
    public static void Rider(RaceContext race, GameObject craft, CraftStyle style)
    {
        var impeller = RaceModels.Impeller(race.Art, craft.Transform, new Vector3(0f, HullShape.Keel + 0.12f, -style.Length * 0.5f - 0.05f));
        var spin = impeller.AddComponent<ContinuousRotation>();
        spin.Axis = Vector3.UnitZ;
        spin.DegreesPerSecond = 900f;
        var rider = craft.Transform.Find($"{CraftModels.SeatAnchor}/{RiddenCraft.RiderName}")!.gameObject;
        Pose(race, rider, impeller);
    }

    /// <summary>The animator, pose driver and starter that make a rider figure ride.</summary>
    public static void Pose(RaceContext race, GameObject rider, GameObject impeller)
    {
        rider.AddComponent<Animator>();
        rider.AddComponent<RiderPose>();
        var starter = rider.AddComponent<AnimationStarter>();
        starter.pedal = impeller;
        starter.gameplay = race.Controller;
    }
}
