namespace Spraywake.Scenes.Courses;

/// <summary>
/// The room an object takes on the water, a little larger than its model: a radius on the water
/// plane and a height span measured from the object's position. A shore piece's room grows with its scale.
/// </summary>
public readonly record struct Footprint(float Radius, float Bottom = 0f, float Top = 3f);
