using System.Numerics;

namespace Spraywake.Scenes.Courses;

/// <summary>One piece of shore scenery in world space; <see cref="Variant"/> picks the island or hill outline.</summary>
public readonly record struct SceneryPlacement(CourseObjectKind Kind, int Variant, Vector3 Position, float Yaw, float Scale);
