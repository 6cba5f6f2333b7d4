using System.Numerics;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// What the craft throws up and sounds like: while it skims the water, spray behind it, the two
/// arms of its wake and a curl at the bow, all growing with its speed, and a sheet thrown out of a
/// hard turn; a splash and its sound when it comes down from a jump; the motor's loop pitched with
/// its speed.
/// </summary>
public sealed class CraftEffects : Component
{
    public CraftFloat Float { get; set; } = null!;

    public Rigidbody Body { get; set; } = null!;

    public ParticleSystem Spray { get; set; } = null!;

    public ParticleSystem Splash { get; set; } = null!;

    public ParticleSystem[] Wake { get; set; } = [];

    public ParticleSystem[] Bow { get; set; } = [];

    /// <summary>Thrown to the outside of a turn, away from the way the craft runs across the course.</summary>
    public ParticleSystem Carve { get; set; } = null!;

    public AudioSource SplashSound { get; set; } = null!;

    public AudioSource Motor { get; set; } = null!;

    /// <summary>Falling faster than this onto the water makes a splash, in metres per second.</summary>
    public const float SplashSpeed = 3f;

    private const int SplashParticles = 70;
    private const float SprayPerSpeed = 11f;
    private const float WakePerSpeed = 8f;
    private const float BowPerSpeed = 3f;

    /// <summary>Across the course faster than this, in metres per second, the turn throws a sheet of spray.</summary>
    public const float CarveSpeed = 4f;

    private const float CarvePerSpeed = 18f;
    private const float CarveOut = 60f;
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
        foreach (var arm in Wake)
            arm.EmissionRate = onWater ? WakePerSpeed * speed : 0f;
        foreach (var curl in Bow)
            curl.EmissionRate = onWater ? BowPerSpeed * speed : 0f;
        // The model faces the course: its right is the course's right, whichever way the model leans.
        var carve = Carve.transform;
        float across = Vector3.Dot(velocity, carve.Parent!.Right);
        Carve.EmissionRate = onWater ? CarvePerSpeed * MathF.Max(0f, MathF.Abs(across) - CarveSpeed) : 0f;
        carve.LocalEulerAngles = carve.LocalEulerAngles with { Y = 180f + MathF.Sign(across) * CarveOut };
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
