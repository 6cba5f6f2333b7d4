using System.Numerics;

namespace Spraywake.Game.Race;

/// <summary>Where the craft was <paramref name="Time"/> seconds after "GO", as the world saw its visible model.</summary>
public readonly record struct GhostPose(float Time, Vector3 Position, Quaternion Rotation);
