using System.Numerics;

namespace Spraywake.Scenes.Courses;

/// <summary>A world position and a heading: yaw in degrees about +Y, 0 facing +Z, 90 facing +X.</summary>
public readonly record struct Placement(Vector3 Position, float Yaw);
