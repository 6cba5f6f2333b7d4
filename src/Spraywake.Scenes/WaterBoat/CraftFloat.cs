using System.Numerics;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// Floats the craft on the scene's waves and shapes its flights. In the water a buoyant pull grows
/// with how deep the hull sits, damped against the surface's own rise and fall, so the craft bobs
/// with the waves and settles after a landing. In the air, the part of a climb faster than
/// <see cref="ClimbSpeed"/> is bled away quickly, like a hull pushing through air: a ramp's or the
/// jump button's huge launch becomes a hop of a few metres, and a bigger launch still flies higher.
/// </summary>
public sealed class CraftFloat : Component
{
    /// <summary>How deep the hull sits at rest, in metres; also the depth over which buoyancy reaches its full pull.</summary>
    public float Draft { get; set; } = 0.35f;

    /// <summary>The share of critical damping in the water.</summary>
    public float WaterDamping { get; set; } = 0.6f;

    /// <summary>Upward speed the craft keeps in a climb, in metres per second.</summary>
    public float ClimbSpeed { get; set; } = 7.5f;

    /// <summary>How fast a climb beyond <see cref="ClimbSpeed"/> dies away, per second.</summary>
    public float ClimbBleed { get; set; } = 75f;

    /// <summary>The most buoyancy can pull, in multiples of gravity, so a deep dive comes back up without a bounce into the sky.</summary>
    private const float MaxLift = 3f;

    // A short look ahead on the wave clock gives the surface's own vertical speed.
    private const float SurfaceProbe = 0.01f;

    private Rigidbody _body = null!;

    /// <summary>Some of the hull is in the water.</summary>
    public bool IsOnWater { get; private set; } = true;

    protected override void Start() => _body = GetComponent<Rigidbody>()!;

    protected override void FixedUpdate()
    {
        var water = gameObject.Scene.Environment.Water;
        if (water is null)
            return;
        float dt = Runtime.Time.FixedDeltaTime;
        var position = _body.Position;
        double time = Runtime.Time.Elapsed;
        float surface = water.HeightAt(position.X, position.Z, time);
        float surfaceSpeed = (water.HeightAt(position.X, position.Z, time + SurfaceProbe) - surface) / SurfaceProbe;

        var velocity = _body.Velocity;
        if (velocity.Y > ClimbSpeed)
        {
            velocity.Y = ClimbSpeed + (velocity.Y - ClimbSpeed) * MathF.Exp(-ClimbBleed * dt);
            _body.Velocity = velocity;
        }

        float immersion = surface - position.Y + Draft;
        IsOnWater = immersion > 0f;
        if (!IsOnWater)
            return;
        float gravity = -Runtime.Physics.Gravity.Y;
        float lift = gravity * MathF.Min(immersion / Draft, MaxLift);
        float damping = 2f * WaterDamping * MathF.Sqrt(gravity / Draft) * (velocity.Y - surfaceSpeed);
        _body.AddForce(new Vector3(0f, lift - damping, 0f), ForceMode.Acceleration);
    }
}
