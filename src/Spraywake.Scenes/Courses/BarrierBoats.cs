namespace Spraywake.Scenes.Courses;

/// <summary>
/// Boats moored across the course behind a pickup that sends one of them away: the pickup sits
/// at (<see cref="PickupDistance"/>, <see cref="PickupOffset"/>), the boats lie across the path at
/// <see cref="Distance"/>, listed left to right, and taking the pickup removes boat
/// <see cref="RemovedBoat"/> (1-based, the craft's <c>j</c>).
/// </summary>
public sealed record BarrierBoats(float PickupDistance, float PickupOffset, float Distance, IReadOnlyList<float> BoatOffsets, int RemovedBoat);
