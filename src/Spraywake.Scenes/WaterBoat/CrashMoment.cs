using System.Numerics;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Results;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// Makes a crash a moment the player sees: the moment the race is lost to a hit, the craft throws
/// up a splash, is tossed tumbling into the air and drops back half sunk, while the camera's
/// anchors hold where they were so the view stays on the wreck.
/// </summary>
public sealed class CrashMoment : Component
{
    public const float TossSpeed = 5f;
    private const float Gravity = 16f;
    private const float Sunk = -0.45f;
    private const float SinkFollow = 3f;
    private const float SpinStart = 620f;
    private const float SpinFade = 1.6f;
    private const int SplashParticles = 110;

    public GameOverScript Result { get; set; } = null!;

    /// <summary>The craft's visible part, which tumbles; its lean stops.</summary>
    public Transform Model { get; set; } = null!;

    public CraftLean Lean { get; set; } = null!;

    public ParticleSystem Splash { get; set; } = null!;

    public AudioSource SplashSound { get; set; } = null!;

    public ChaseAnchor Anchor { get; set; } = null!;

    private Vector3 _rest;
    private Quaternion _restTurn;
    private Vector3 _axis;
    private float _age;

    /// <summary>The race has ended in a crash and the craft is tumbling.</summary>
    public bool HasCrashed { get; private set; }

    /// <summary>How far the craft has turned over since the hit, in degrees.</summary>
    public float Tumbled { get; private set; }

    protected override void Update()
    {
        if (!HasCrashed)
        {
            if (Result.Failure is not { IsCrash: true })
                return;
            Begin();
        }
        float dt = Runtime.Time.DeltaTime;
        _age += dt;
        Tumbled += SpinStart * MathF.Exp(-SpinFade * _age) * dt;
        float toss = TossSpeed * _age - 0.5f * Gravity * _age * _age;
        float down = toss > 0f ? toss : Sunk + (Model.LocalPosition.Y - _rest.Y - Sunk) * MathF.Exp(-SinkFollow * dt);
        Model.LocalPosition = _rest with { Y = _rest.Y + down };
        Model.LocalRotation = _restTurn * Quaternion.CreateFromAxisAngle(_axis, Tumbled * MathF.PI / 180f);
    }

    private void Begin()
    {
        HasCrashed = true;
        Lean.Enabled = false;
        _rest = Model.LocalPosition;
        _restTurn = Model.LocalRotation;
        // Over the side and a little end over end.
        _axis = Vector3.Normalize(new Vector3(0.35f, 0.15f, 1f));
        Splash.Emit(SplashParticles);
        SplashSound.Play();
        Anchor.Hold();
    }
}
