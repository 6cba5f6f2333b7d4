using System.Numerics;

namespace Spraywake.Engine.Animation;

/// <summary>Where one part of a figure sits relative to its parent.</summary>
public record struct PartPose(Vector3 Position, Quaternion Rotation);
