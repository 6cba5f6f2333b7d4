namespace Spraywake.Scenes.Courses;

/// <summary>A place on a course: metres along the path and metres to the right of it (negative is left).</summary>
public readonly record struct CourseMark(float Distance, float Offset);
