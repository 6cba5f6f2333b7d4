/*
 * Checks how held buttons, pointer moves, wheel turns and gamepad axes become the per-frame state
 * that game code reads. Tests change the host's simulated input, run a frame so that the runtime
 * samples it, and then read the runtime's InputState; a change is not read before that frame.
 * Button tests share a table of setters and readers, so keys, pointer buttons and gamepad buttons
 * must all follow the same rules. The last test wraps the simulated device in another one to show
 * that devices can be stacked.
 */
using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;

namespace Spraywake.Engine.Tests.Input;

public class InputTests
{
    /// <summary>How to hold and read one kind of button, so one table serves keys, pointer and pad.</summary>
    private sealed record ButtonKind(Action<SimulatedInput, bool> Set, Func<InputState, (bool Held, bool Down, bool Up)> Read);

    /// <summary>
    /// Looked up by name because InlineData takes constants, not delegates. Each reader returns
    /// held, pressed and released in that order, which the expected tuples rely on.
    /// </summary>
    private static readonly Dictionary<string, ButtonKind> Kinds = new()
    {
        ["key"] = new(
            (input, held) => { if (held) input.Hold(Key.Space); else input.Release(Key.Space); },
            state => (state.GetKey(Key.Space), state.GetKeyDown(Key.Space), state.GetKeyUp(Key.Space))),
        ["pointer button"] = new(
            (input, held) => { if (held) input.Hold(MouseButton.Left); else input.Release(MouseButton.Left); },
            state => (state.GetMouseButton(MouseButton.Left), state.GetMouseButtonDown(MouseButton.Left), state.GetMouseButtonUp(MouseButton.Left))),
        ["gamepad button"] = new(
            (input, held) => { if (held) input.Hold(GamepadButton.South); else input.Release(GamepadButton.South); },
            state => (state.GetGamepadButton(GamepadButton.South), state.GetGamepadButtonDown(GamepadButton.South), state.GetGamepadButtonUp(GamepadButton.South))),
    };

    [Theory]
    [InlineData("key")]
    [InlineData("pointer button")]
    [InlineData("gamepad button")]
    public void A_button_is_pressed_for_one_frame_held_while_down_and_released_for_one_frame(string kind)
    {
        var (set, read) = Kinds[kind];
        using var host = new HeadlessHost();
        // Five frames cover each change: down, still down, up, still up, down again. Pressed
        // belongs to the first frame of a hold and released to the first frame after it, so the
        // fourth frame shows nothing.
        bool[] held = [true, true, false, false, true];
        var seen = new List<string>();

        foreach (bool down in held)
        {
            set(host.Input, down);
            host.Frame();
            var (isHeld, pressed, released) = read(host.Runtime.Input);
            seen.Add($"{(isHeld ? "held" : "-")} {(pressed ? "pressed" : "-")} {(released ? "released" : "-")}");
        }

        Assert.Equal(["held pressed -", "held - -", "- - released", "- - -", "held pressed -"], seen);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("pointer button")]
    [InlineData("gamepad button")]
    public void A_tap_that_comes_and_goes_between_two_frames_is_one_press_and_one_release_in_the_next_frame(string kind)
    {
        // Comparing only the state at each frame would miss this tap, since the button is up
        // before and after it. Both edges must therefore be kept until the next frame, giving not
        // held, pressed and released together.
        var (set, read) = Kinds[kind];
        using var host = new HeadlessHost();
        var seen = new List<(bool, bool, bool)>();

        set(host.Input, true);
        set(host.Input, false);
        host.Frame();
        seen.Add(read(host.Runtime.Input));
        // A frame with no new input must clear both edges.
        host.Frame();
        seen.Add(read(host.Runtime.Input));
        // Let go and pressed again between two frames while held: one more press, still held.
        set(host.Input, true);
        // This frame is not recorded; it only makes the button held before the quick release and
        // press. The frame after must report held and pressed, but no release.
        host.Frame();
        set(host.Input, false);
        set(host.Input, true);
        host.Frame();
        seen.Add(read(host.Runtime.Input));

        Assert.Equal([(false, true, true), (false, false, false), (true, true, false)], seen);
    }

    [Fact]
    public void Pointer_movement_drives_the_mouse_axes_with_up_positive_and_no_jump_on_the_first_frame()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;

        // The first known position is only a base to measure from. Taking it as movement from the
        // origin would throw the view by 640 pixels.
        host.Input.MovePointer(new Vector2(640, 360));
        host.Frame();
        Assert.Equal((0f, 0f), (input.GetAxis("Mouse X"), input.GetAxis("Mouse Y")));

        host.Input.MovePointer(new Vector2(650, 355));
        host.Frame();
        Assert.Equal(new Vector2(650, 355), input.PointerPosition);
        // Ten pixels to the right read as 1, a tenth per pixel. Pointer Y grows downwards, so
        // going from 360 to 355 is a move up and reads as +0.5.
        Assert.Equal(1f, input.GetAxis("Mouse X"), 1e-5);
        Assert.Equal(0.5f, input.GetAxis("Mouse Y"), 1e-5);

        // The pointer has not moved since the last frame, so both axes fall back to 0 while the
        // position stays.
        host.Frame();
        Assert.Equal((0f, 0f), (input.GetAxis("Mouse X"), input.GetAxis("Mouse Y")));
    }

    [Fact]
    public void The_wheel_turns_the_scroll_axis_for_one_frame_only()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        host.Frame();

        // Turns made between two frames add up: two notches at 0.1 each read as 0.2.
        host.Input.Scroll(1);
        host.Input.Scroll(1);
        host.Frame();
        Assert.Equal(0.2f, input.GetAxis("Mouse ScrollWheel"), 1e-5);

        host.Frame();
        Assert.Equal(0f, input.GetAxis("Mouse ScrollWheel"));

        host.Input.Scroll(-1);
        host.Frame();
        Assert.Equal(-0.1f, input.GetAxis("Mouse ScrollWheel"), 1e-5);
    }

    [Fact]
    public void Gamepad_axes_hold_their_value_clamped_to_their_range()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        host.Input.GamepadConnected = true;
        host.Input.SetAxis(GamepadAxis.LeftX, -0.5f);
        // Outside the trigger's range on purpose; it must read back as 1.
        host.Input.SetAxis(GamepadAxis.RightTrigger, 3f);

        // Two frames without setting the axes again show that a stick keeps its value, unlike the
        // wheel, which drops to 0.
        host.RunFrames(2);

        Assert.True(input.GamepadConnected);
        Assert.Equal(-0.5f, input.GetGamepadAxis(GamepadAxis.LeftX));
        Assert.Equal(1f, input.GetGamepadAxis(GamepadAxis.RightTrigger));
        Assert.Equal(0f, input.GetGamepadAxis(GamepadAxis.LeftY));

        // Releasing everything brings axes back to rest as well as buttons.
        host.Input.ReleaseAll();
        host.Frame();
        Assert.Equal(0f, input.GetGamepadAxis(GamepadAxis.LeftX));
    }

    [Fact]
    public void An_unknown_axis_reads_0_and_is_logged_once()
    {
        using var host = new HeadlessHost();
        host.Frame();

        Assert.Equal(0f, host.Runtime.Input.GetAxis("Horizontal"));
        // The repeated read must give 0 again without a second warning, so a misspelt axis read
        // each frame does not flood the log.
        Assert.Equal(0f, host.Runtime.Input.GetAxis("Horizontal"));

        Assert.Single(host.Runtime.Log.Recent, line => line.StartsWith("warning:") && line.Contains("'Horizontal'"));
    }

    [Fact]
    public void A_device_put_over_the_hosts_simulated_input_adds_to_what_the_runtime_reads()
    {
        // The wrapper receives the host's simulated device, so host.Input still works beneath it.
        using var host = new HeadlessHost(wrapInput: input => new HoldsEnter(input));
        host.Input.Hold(Key.A);

        host.Frame();

        Assert.True(host.Runtime.Input.GetKey(Key.A));
        Assert.True(host.Runtime.Input.GetKey(Key.Enter));
    }

    /// <summary>
    /// Passes sampling on to the device beneath and then reports Enter as held.
    /// </summary>
    private sealed class HoldsEnter(IInputDevice beneath) : IInputDevice
    {
        public void Sample(InputSample sample)
        {
            // The device beneath goes first, so nothing it writes to the shared sample can clear
            // the Enter set afterwards.
            beneath.Sample(sample);
            sample.Keys[(int)Key.Enter] = true;
        }
    }
}
