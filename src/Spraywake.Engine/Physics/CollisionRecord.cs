using System.Numerics;

namespace Spraywake.Engine.Physics;

/// <summary>A contact that began during the step, kept until the callbacks run after it.</summary>
internal readonly record struct CollisionRecord(
    Collider A, Rigidbody? BodyA, Collider B, Rigidbody? BodyB, Vector3 Point, Vector3 NormalTowardA, Vector3 VelocityOfAOverB);
