using System.Numerics;
using Spraywake.Engine.Animation;

namespace Spraywake.Scenes.Art.Poses;

/// <summary>Where a joint sits and how it is turned in the figure's own space, worked out down the chain of local poses.</summary>
internal readonly record struct PoseFrame(Vector3 Position, Quaternion Rotation)
{
    public static PoseFrame Root => new(Vector3.Zero, Quaternion.Identity);

    /// <summary>The frame of a child posed at <paramref name="local"/> within this one.</summary>
    public PoseFrame Then(PartPose local) => new(ToFigure(local.Position), Rotation * local.Rotation);

    public Vector3 ToFigure(Vector3 local) => Position + Vector3.Transform(local, Rotation);

    public Vector3 ToLocal(Vector3 figure) => Vector3.Transform(figure - Position, Quaternion.Conjugate(Rotation));
}
