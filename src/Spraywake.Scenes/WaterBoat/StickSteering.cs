using Spraywake.Engine.Input;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The gamepad's left stick on the steering buttons: pushed past half way it holds the left or right
/// button as a finger would, and lets go when the stick comes back or the HUD goes away.
/// </summary>
public sealed class StickSteering : Component
{
    public const float Threshold = 0.5f;

    public Button Left { get; set; } = null!;

    public Button Right { get; set; } = null!;

    private Button? _held;

    protected override void Update()
    {
        float x = Runtime.Input.GetGamepadAxis(GamepadAxis.LeftX);
        var wanted = x <= -Threshold ? Left : x >= Threshold ? Right : null;
        if (wanted is { gameObject.ActiveInHierarchy: false })
            wanted = null;
        if (wanted == _held)
            return;
        Let();
        if (wanted is null)
            return;
        _held = wanted;
        wanted.OnPress.Invoke();
    }

    protected override void OnDisable() => Let();

    private void Let()
    {
        _held?.OnRelease.Invoke();
        _held = null;
    }
}
