using Spraywake.Engine.Animation;
using Spraywake.Engine.SceneGraph;
using Spraywake.Scenes.Art;
using Spraywake.Scenes.Art.Poses;

namespace Spraywake.Scenes.Gallery;

/// <summary>One pose the galleries show a rider in: the state it plays, a flag it sets and how it steers.</summary>
public readonly record struct ShownPose(string State, string? Flag = null, float Steer = 0)
{
    /// <summary>Every state and flag once, then a turn, in the order the galleries lay them out.</summary>
    public static IReadOnlyList<ShownPose> All { get; } =
    [
        new(AnimationNames.Idle),
        new(AnimationNames.Riding),
        new(AnimationNames.Riding, AnimationNames.SlowRun),
        new(AnimationNames.Riding, AnimationNames.Fell),
        new(AnimationNames.Riding, AnimationNames.Victory),
        new(AnimationNames.Riding, AnimationNames.Defeat),
        new(AnimationNames.Riding, AnimationNames.CeremonyVictory),
        new(AnimationNames.Riding, Steer: 1),
    ];

    /// <summary>Gives a ridden craft's rider an animator and a pose driver and sets them to this pose.</summary>
    public void Apply(GameObject riddenCraft)
    {
        var rider = riddenCraft.Transform.Find($"{CraftModels.SeatAnchor}/{RiddenCraft.RiderName}")!.gameObject;
        var animator = rider.AddComponent<Animator>();
        animator.Play(State);
        if (Flag is not null)
            animator.SetBool(Flag, true);
        rider.AddComponent<RiderPose>().Steer = Steer;
    }
}
