using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Race;
using Spraywake.Scenes.Art.Poses;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// Turns the craft's visible model to face the course (the body's own forward points across it),
/// banks it into a sideways run, lifts its nose in a climb and drops it in a fall, and tells the
/// rider which way the steering is held so the rider leans and turns the bars.
/// </summary>
public sealed class CraftLean : Component
{
    public player Craft { get; set; } = null!;

    public Rigidbody Body { get; set; } = null!;

    private const float FacingCourse = 90f;
    private const float BankPerSpeed = 2.2f;
    private const float MaxBank = 24f;
    private const float PitchPerSpeed = 2.5f;
    private const float MaxPitch = 18f;
    private const float SteerFollow = 10f;
    private const float PoseFollow = 8f;

    private RiderPose? _rider;
    private float _steer;
    private float _bank;
    private float _pitch;

    protected override void LateUpdate()
    {
        float dt = Runtime.Time.DeltaTime;
        if (dt <= 0f)
            return;
        int wanted = (Craft.right ? 1 : 0) + (Craft.reverseleft ? 1 : 0) - (Craft.left ? 1 : 0) - (Craft.reverseright ? 1 : 0);
        _steer += (Math.Clamp(wanted, -1, 1) - _steer) * MathF.Min(1f, SteerFollow * dt);

        var velocity = Body.Velocity;
        // The body's forward is the course's left, so a run to the left is positive here.
        float leftward = System.Numerics.Vector3.Dot(velocity, Craft.transform.Forward);
        float follow = MathF.Min(1f, PoseFollow * dt);
        _bank += (Math.Clamp(leftward * BankPerSpeed, -MaxBank, MaxBank) - _bank) * follow;
        _pitch += (Math.Clamp(-velocity.Y * PitchPerSpeed, -MaxPitch, MaxPitch) - _pitch) * follow;
        transform.LocalRotation = Euler.ToQuaternion(_pitch, FacingCourse, _bank);

        if (_rider is not { IsActiveAndEnabled: true })
            _rider = gameObject.GetComponentInChildren<RiderPose>();
        if (_rider is not null)
            _rider.Steer = _steer;
    }
}
