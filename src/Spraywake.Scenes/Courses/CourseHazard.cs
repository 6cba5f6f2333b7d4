namespace Spraywake.Scenes.Courses;

/// <summary>One hazard of a course, placed along the path.</summary>
public readonly record struct CourseHazard(HazardKind Kind, float Distance, float Offset);
