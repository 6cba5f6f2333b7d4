namespace Spraywake.Scenes.Courses;

/// <summary>One object of a course, placed along the path: metres along it, metres to its right, and height over the water.</summary>
public readonly record struct CourseObject(CourseObjectKind Kind, float Distance, float Offset, float Height = 0f);
