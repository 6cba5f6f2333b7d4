using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.Physics;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Menus;

/// <summary>
/// The selection screen's camera: orbits the showcase stand at a distance, turns with pointer drags
/// and glides to rest, zooms with the wheel, pulls in when something stands between it and the
/// stand, and spins by itself — toggled with "r", fast while left Shift is held.
/// </summary>
public class OrbitCamera : Component
{
    public const string NoTargetWarning = "Orbit Camera - No Target Set";
    public const Key SpinKey = Key.R;
    public const Key FastKey = Key.LeftShift;

    // The drag button: on the desktop the pointer axes count as a drag only while it is held.
    public const MouseButton DragButton = MouseButton.Left;

    public GameObject? target;
    public bool autoRotateOn;
    public bool autoRotateReverse;
    public float autoRotateSpeed = 1f;
    public float originalAutoRotateSpeed;
    public float autoRotateSpeedFast = 5f;
    public float autoRotateValue = 1f;
    public float distance = 1.5f;
    public float xSpeed = 1f;
    public float ySpeed = 1f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    public float distanceMin = 1f;
    public float distanceMax = 3f;
    public float smoothTime = 2f;

    /// <summary>Kept for the scene; nothing reads it.</summary>
    public float autoTimer = 5f;

    public float rotationYAxis;
    public float rotationXAxis;
    public float velocityX;
    public float velocityY;
    public bool faster;
    public bool rkeyActive;

    /// <summary>Brings an angle back by one turn when it is past a full turn either way, then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
            angle += 360f;
        if (angle > 360f)
            angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    protected override void Start()
    {
        rkeyActive = autoRotateOn;
        autoRotateValue = 1f;
        var angles = transform.EulerAngles;
        rotationYAxis = angles.Y;
        rotationXAxis = angles.X;
        originalAutoRotateSpeed = autoRotateSpeed;
        if (GetComponent<Rigidbody>() is { } body)
            body.Constraints |= RigidbodyConstraints.FreezeRotation;
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (autoRotateOn)
            velocityX += autoRotateSpeed * autoRotateValue * Runtime.Time.DeltaTime;
        if (input.GetKeyUp(SpinKey))
        {
            autoRotateOn = !autoRotateOn;
            rkeyActive = autoRotateOn;
        }
        if (input.GetKeyDown(FastKey) && !faster)
        {
            faster = true;
            autoRotateOn = true;
            autoRotateSpeed = autoRotateSpeedFast;
        }
        if (input.GetKeyUp(FastKey) && faster)
        {
            faster = false;
            autoRotateSpeed = originalAutoRotateSpeed;
            if (!rkeyActive)
                autoRotateOn = false;
        }
        autoRotateValue = autoRotateReverse ? -1f : 1f;
    }

    protected override void LateUpdate()
    {
        if (target is null)
        {
            Runtime.Log.Warning(NoTargetWarning);
            return;
        }
        var input = Runtime.Input;
        if (input.GetMouseButton(DragButton))
        {
            velocityX += xSpeed * input.GetAxis("Mouse X") * distance * 0.02f;
            velocityY += ySpeed * input.GetAxis("Mouse Y") * 0.02f;
        }
        rotationYAxis += velocityX;
        rotationXAxis -= velocityY;
        rotationXAxis = ClampAngle(rotationXAxis, yMinLimit, yMaxLimit);
        var rotation = Euler.ToQuaternion(rotationXAxis, rotationYAxis, 0f);

        distance = Math.Clamp(distance - input.GetAxis("Mouse ScrollWheel") * 5f, distanceMin, distanceMax);
        var centre = target.Transform.Position;
        if (Runtime.Physics.Linecast(centre, transform.Position, out var hit))
            distance -= hit.Distance;
        var position = Vector3.Transform(new Vector3(0f, 0f, -distance), rotation) + centre;
        transform.Rotation = rotation;
        transform.Position = position;

        float settle = Math.Clamp(Runtime.Time.DeltaTime * smoothTime, 0f, 1f);
        velocityX = float.Lerp(velocityX, 0f, settle);
        velocityY = float.Lerp(velocityY, 0f, settle);
    }
}
