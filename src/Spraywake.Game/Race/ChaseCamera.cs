using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Race;

/// <summary>
/// A camera that chases a view anchor: every physics tick it closes the share (step × speed) of
/// the gap in position and in each Euler angle, turning the shorter way round. The two race
/// cameras differ only in how they pick the anchor.
/// </summary>
public abstract class ChaseCamera : Component
{
    public float transitionSpeed;
    public Transform currentView = null!;
    public Camera Camera = null!;

    /// <summary>The anchor the camera's settings name at this moment.</summary>
    protected abstract Transform ChosenView { get; }

    protected override void OnEnable() => Camera.FieldOfView = 50f;

    protected override void Start() => currentView = ChosenView;

    protected override void FixedUpdate()
    {
        currentView = ChosenView;
        float share = Math.Clamp(Runtime.Time.DeltaTime * transitionSpeed, 0f, 1f);
        var angles = transform.EulerAngles;
        var goal = currentView.EulerAngles;
        transform.Position = Vector3.Lerp(transform.Position, currentView.Position, share);
        transform.EulerAngles = new Vector3(
            angles.X + ShorterTurn(angles.X, goal.X) * share,
            angles.Y + ShorterTurn(angles.Y, goal.Y) * share,
            angles.Z + ShorterTurn(angles.Z, goal.Z) * share);
    }

    /// <summary>The turn from one angle to another in (−180, 180].</summary>
    private static float ShorterTurn(float from, float to)
    {
        float turn = (to - from) % 360f;
        if (turn < 0f)
            turn += 360f;
        return turn > 180f ? turn - 360f : turn;
    }
}
