using System.Numerics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// Carries the camera's view anchors over the craft with their height smoothed: in the air the
/// view rises late behind a jump and, back on the water, settles onto the craft; a landing
/// splash gives it a short shake. After a crash it holds still where it was, so the camera
/// stops beside the wreck instead of riding into it.
/// </summary>
public sealed class ChaseAnchor : Component
{
    /// <summary>Share of the height gap closed per second in the air: the view trails a jump.</summary>
    public const float AirFollow = 3.2f;

    /// <summary>Share closed per second on the water: quick enough to settle within half a second of a landing.</summary>
    public const float WaterFollow = 6f;

    public const float ShakeSeconds = 0.45f;
    private const float ShakeLift = 1.1f;
    private const float ShakeTilt = 5f;
    private const float ShakeHertz = 5.5f;

    public CraftFloat Float { get; set; } = null!;

    public CraftEffects Effects { get; set; } = null!;

    private Vector3 _facing;
    private float _height;
    private int _splashes;
    private float _shakeLeft;
    private bool _held;
    private Vector3 _heldPosition;
    private Quaternion _heldRotation;

    /// <summary>How far the anchors sit over or under where the craft would carry them, in metres.</summary>
    public float Lag { get; private set; }

    /// <summary>Stops the anchors where they are now.</summary>
    public void Hold()
    {
        _held = true;
        _heldPosition = transform.Position;
        _heldRotation = transform.Rotation;
    }

    protected override void Start()
    {
        _facing = transform.LocalEulerAngles;
        _height = transform.Parent!.Position.Y;
    }

    protected override void FixedUpdate()
    {
        if (_held)
        {
            transform.Position = _heldPosition;
            transform.Rotation = _heldRotation;
            return;
        }
        float dt = Runtime.Time.FixedDeltaTime;
        float craft = transform.Parent!.Position.Y;
        _height += (craft - _height) * MathF.Min(1f, (Float.IsOnWater ? WaterFollow : AirFollow) * dt);
        Lag = _height - craft;

        if (Effects.Splashes != _splashes)
        {
            _splashes = Effects.Splashes;
            _shakeLeft = ShakeSeconds;
        }
        float shake = 0f;
        if (_shakeLeft > 0f)
        {
            _shakeLeft = MathF.Max(0f, _shakeLeft - dt);
            shake = _shakeLeft / ShakeSeconds * MathF.Sin(MathF.Tau * ShakeHertz * (ShakeSeconds - _shakeLeft));
        }
        transform.LocalPosition = new Vector3(0f, Lag + ShakeLift * shake, 0f);
        transform.LocalEulerAngles = _facing with { X = _facing.X + ShakeTilt * shake };
    }
}
