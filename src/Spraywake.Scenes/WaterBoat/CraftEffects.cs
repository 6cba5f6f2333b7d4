using System.Numerics;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// What the craft throws up and sounds like: spray behind it while it skims the water, a splash
/// and its sound when it comes down from a jump, and the motor's loop pitched with its speed.
/// </summary>
public sealed class CraftEffects : Component
{
    public CraftFloat Float { get; set; } = null!;

    public Rigidbody Body { get; set; } = null!;

    public ParticleSystem Spray { get; set; } = null!;

    public ParticleSystem Splash { get; set; } = null!;

    public AudioSource SplashSound { get; set; } = null!;

    public AudioSource Motor { get; set; } = null!;

    /// <summary>Falling faster than this onto the water makes a splash, in metres per second.</summary>
    public const float SplashSpeed = 3f;

    private const int SplashParticles = 70;
    private const float SprayPerSpeed = 11f;
    private const float IdlePitch = 0.7f;
    private const float PitchPerSpeed = 0.035f;
    private const float IdleVolume = 0.25f;
    private const float VolumePerSpeed = 0.025f;

    private bool _wasOnWater = true;
    private float _fallSpeed;

    /// <summary>How many splashes the craft has made.</summary>
    public int Splashes { get; private set; }

    protected override void Update()
    {
        var velocity = Body.Velocity;
        float speed = new Vector2(velocity.X, velocity.Z).Length();
        bool onWater = Float.IsOnWater;

        Spray.EmissionRate = onWater ? SprayPerSpeed * speed : 0f;
        if (!onWater)
            _fallSpeed = MathF.Max(_fallSpeed, -velocity.Y);
        else if (!_wasOnWater)
        {
            if (_fallSpeed > SplashSpeed)
            {
                Splash.Emit(SplashParticles);
                SplashSound.Play();
                Splashes++;
            }
            _fallSpeed = 0f;
        }
        _wasOnWater = onWater;

        Motor.Pitch = IdlePitch + PitchPerSpeed * speed;
        Motor.Volume = MathF.Min(1f, IdleVolume + VolumePerSpeed * speed);
    }
}
