using System.Numerics;

namespace Spraywake.Scenes.Art;

/// <summary>
/// One joint of the rider figure: its parent joint (null for the figure's root), where its pivot
/// sits in the parent, and its local Euler angles in the seated riding pose.
/// </summary>
public readonly record struct RiderJoint(string Name, string? Parent, Vector3 Pivot, Vector3 Seated);
