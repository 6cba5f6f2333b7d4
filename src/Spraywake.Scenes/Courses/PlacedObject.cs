using System.Numerics;

namespace Spraywake.Scenes.Courses;

/// <summary>
/// A course object resolved to world space, with where it sits on the course. <see cref="Index"/>
/// counts objects of its kind from 0 in course order (barrier boats left to right), and also picks
/// a model variant where a kind has several; a shore piece has no place along the path, and its
/// index is its outline variant. Objects face along the path turned by their kind's
/// <see cref="CourseObjectKind.Turn"/>.
/// </summary>
public readonly record struct PlacedObject(CourseObjectKind Kind, int Index, Vector3 Position, float Yaw, float Distance, float Offset, float Scale = 1f);
