namespace Spraywake.Scenes.Courses;

/// <summary>One speed-up or reverse-control pickup, placed along the path.</summary>
public readonly record struct CoursePickup(PickupKind Kind, float Distance, float Offset);
