/*
 * Builds a ridden craft on an art stage and turns the rider's joints and the handlebars into a
 * Figure of world points. The constructor measures the rest figure first and only then adds the
 * animator and the pose driver. After that a test calls Set, runs frames and calls Measure, which
 * reads whatever the last frame left behind.
 */
using System.Numerics;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Poses;
using Spraywake.Scenes.Tests.Art;

namespace Spraywake.Scenes.Tests.Poses;

/// <summary>A ridden craft at the origin whose rider has an animator and a pose driver, with the measures the tests compare.</summary>
internal sealed class PosedRider : IDisposable
{
    private readonly ArtStage _stage = new();
    private readonly Transform _rider;
    private readonly Transform _bars;

    public PosedRider(int craft = 0)
    {
        var model = RiddenCraft.Build(_stage.Art, null, craft, 0);
        _rider = model.Transform.Find($"{CraftModels.SeatAnchor}/{RiddenCraft.RiderName}")!;
        _bars = model.Transform.Find(CraftModels.HandlebarsPart)!;
        // Must stay ahead of the two AddComponent calls, so that no pose driver exists yet when
        // the rest figure is taken.
        Rest = Measure();
        Animator = _rider.gameObject.AddComponent<Animator>();
        Pose = _rider.gameObject.AddComponent<RiderPose>();
    }

    public Animator Animator { get; }

    public RiderPose Pose { get; }

    /// <summary>The figure as built, before any frame.</summary>
    public Figure Rest { get; }

    public void RunFrames(int count) => _stage.Host.RunFrames(count);

    public void Frame() => _stage.Host.Frame();

    /// <summary>Sets the state and exactly the given flags, clearing the others.</summary>
    public void Set(string state, params string[] flags)
    {
        Animator.Play(state);
        // A flag name missing from this list is ignored without an error, so a new flag has to be
        // added here too.
        foreach (var flag in new[] { AnimationNames.SlowRun, AnimationNames.Fell, AnimationNames.Victory, AnimationNames.Defeat, AnimationNames.CeremonyVictory })
            Animator.SetBool(flag, flags.Contains(flag));
    }

    /// <summary>
    /// Looks only at objects that carry a mesh renderer; Single throws if the name is absent or
    /// found twice.
    /// </summary>
    public Transform Joint(string name) =>
        _rider.gameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.transform).Single(t => t.gameObject.Name == name);

    public Figure Measure() => new(
        Hand(RiderJoints.ForearmL), Hand(RiderJoints.ForearmR),
        Grip(-1), Grip(1),
        Joint(RiderJoints.Head).TransformPoint(new Vector3(0, 0.28f, 0)),
        Joint(RiderJoints.Head).Forward,
        Joint(RiderJoints.Torso).Up,
        Joint(RiderJoints.Hips).Position,
        Joint(RiderJoints.LegL).Position, Joint(RiderJoints.ShinL).Position, Joint(RiderJoints.ShinR).Position,
        Joint(RiderJoints.ShinL).TransformPoint(new Vector3(0, -RiderJoints.ShinLength, 0)),
        Joint(RiderJoints.ShinR).TransformPoint(new Vector3(0, -RiderJoints.ShinLength, 0)),
        Joint(RiderJoints.ForearmL).Position, Joint(RiderJoints.ForearmR).Position);

    /// <summary>
    /// A point 0.04 beyond the end of the forearm along its own downward axis, so it follows every
    /// turn of the elbow.
    /// </summary>
    private Vector3 Hand(string forearm) => Joint(forearm).TransformPoint(new Vector3(0, -RiderJoints.ForearmLength - 0.04f, 0));

    /// <summary>
    /// Side is -1 for left and 1 for right. Going through the bars' transform makes the grip swing
    /// with them when they steer.
    /// </summary>
    private Vector3 Grip(float side) => _bars.TransformPoint(new Vector3(side * CraftModels.GripOffset.X, 0, 0));

    public void Dispose() => _stage.Dispose();
}
