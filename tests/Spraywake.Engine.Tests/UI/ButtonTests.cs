/*
 * Checks what a button reports and how it looks when pressed by pointer, key, gamepad or by name.
 * Each test builds a Hud, drives its input, steps frames and compares the journal, in which a full
 * press reads "press", "release", "click". A hold that is cut off must end with "release" and no
 * "click", and a button that a player could not reach must add nothing. Most input set through
 * Host.Input takes effect in a following frame, so the tests step one before they look.
 */
using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>A HUD: a panel holding a hold-to-steer button bound to the left arrow and to the pad's left.</summary>
    private sealed class Hud : IDisposable
    {
        public Hud()
        {
            Host = UiFixture.Host(scene =>
            {
                Canvas = UiFixture.Canvas(scene, "HudCanvas");
                Panel = UiFixture.Rect(Canvas, "Panel", Vector2.Zero, new Vector2(1280, 720));
                Left = UiFixture.Button(Panel, "Left", new Vector2(-400, -200), new Vector2(160, 160));
                Left.Keys.Add(Key.LeftArrow);
                Left.GamepadButtons.Add(GamepadButton.DpadLeft);
                Left.PressedScale = 0.9f;
            });
            // The journal needs the button, which the scene callback has created by the time the
            // host is returned.
            Journal = UiFixture.Journal(Left);
        }

        public HeadlessHost Host { get; }
        public GameObject Canvas { get; private set; } = null!;
        public GameObject Panel { get; private set; } = null!;
        public Button Left { get; private set; } = null!;
        public List<string> Journal { get; }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_hold_presses_on_the_way_down_and_releases_and_clicks_on_the_way_up()
    {
        using var hud = new Hud();

        hud.Host.PressButton("Left");
        hud.Host.RunFrames(5);
        Assert.Equal(["press"], hud.Journal);
        Assert.True(hud.Left.IsPressed);

        var drawn = UiFixture.ItemOf(hud.Host.Runtime.UI.BuildDrawList(), "Left");
        Assert.Equal(hud.Left.PressedTint, drawn.Color);
        // The drawn width is 160 scaled by PressedScale: 160 * 0.9 = 144.
        Assert.Equal(144f, drawn.Rect.Width, 0.01f);

        // The events are checked with no frame in between, so releasing by name must have
        // delivered them on return.
        hud.Host.ReleaseButton("Left");
        Assert.Equal(["press", "release", "click"], hud.Journal);
        Assert.False(hud.Left.IsPressed);
    }

    [Fact]
    public void The_button_under_the_pointer_looks_highlighted_until_the_pointer_leaves_it()
    {
        using var hud = new Hud();
        hud.Left.GetComponent<Image>()!.Color = new Color(0.5f, 0.5f, 0.5f);
        hud.Left.HighlightTint = new Color(1.2f, 1.2f, 1.2f);
        hud.Left.HighlightScale = 1.05f;

        hud.Host.Input.MovePointer(hud.Left.gameObject.WindowCentre());
        hud.Host.Frame();
        Assert.True(hud.Left.IsHovered);
        var drawn = UiFixture.ItemOf(hud.Host.Runtime.UI.BuildDrawList(), "Left");
        // The highlight tint multiplies the image's own colour: 0.5 * 1.2 = 0.6. The grey set
        // above keeps the product below 1. The width grows likewise, 160 * 1.05 = 168.
        Assert.Equal(0.6f, drawn.Color.R, 0.001f);
        Assert.Equal(168f, drawn.Rect.Width, 0.01f);

        hud.Host.Input.MovePointer(new Vector2(1200, 50));
        hud.Host.Frame();
        Assert.False(hud.Left.IsHovered);
        Assert.Equal(160f, UiFixture.ItemOf(hud.Host.Runtime.UI.BuildDrawList(), "Left").Rect.Width, 0.01f);
    }

    [Theory]
    [InlineData("panel hidden")]
    [InlineData("canvas disabled")]
    [InlineData("made not interactable")]
    [InlineData("pointer slid off")]
    public void A_hold_ends_without_a_click_when_the_button_is_lost_mid_press(string loss)
    {
        using var hud = new Hud();
        hud.Host.PressButton("Left");

        // Each case takes the button away from the player in a different manner while the mouse
        // button stays down.
        switch (loss)
        {
            case "panel hidden": hud.Panel.SetActive(false); break;
            case "canvas disabled": hud.Canvas.GetComponent<Canvas>()!.Enabled = false; break;
            case "made not interactable": hud.Left.Interactable = false; break;
            case "pointer slid off": hud.Host.Input.MovePointer(new Vector2(1200, 50)); break;
        }
        hud.Host.Frame();
        Assert.Equal(["press", "release"], hud.Journal);

        // The real mouse button comes up only now, after the hold has already ended. It must add
        // neither a second release nor a late click.
        hud.Host.Input.Release(MouseButton.Left);
        hud.Host.RunFrames(2);
        Assert.Equal(["press", "release"], hud.Journal);
    }

    [Theory]
    [InlineData("visible", true)]
    [InlineData("panel hidden", false)]
    [InlineData("canvas disabled", false)]
    [InlineData("not interactable", false)]
    [InlineData("covered by a dialog backdrop", false)]
    public void A_key_binding_acts_only_while_a_player_could_press_the_button(string state, bool acts)
    {
        using var hud = new Hud();
        switch (state)
        {
            case "panel hidden": hud.Panel.SetActive(false); break;
            case "canvas disabled": hud.Canvas.GetComponent<Canvas>()!.Enabled = false; break;
            case "not interactable": hud.Left.Interactable = false; break;
            case "covered by a dialog backdrop":
                // The backdrop is added to the canvas after the panel and so lies over it. Being
                // half transparent does not help the button: what counts is that something takes
                // the pointer above it.
                UiFixture.Image(hud.Canvas, "Backdrop", Vector2.Zero, new Vector2(1280, 720)).Color = Color.Black.WithAlpha(0.5f);
                break;
        }

        hud.Host.Input.Hold(Key.LeftArrow);
        hud.Host.RunFrames(3);
        // Read while the key is down, since the release below would clear it in every case.
        bool pressedWhileHeld = hud.Left.IsPressed;
        hud.Host.Input.Release(Key.LeftArrow);
        hud.Host.RunFrames(2);

        Assert.Equal(acts, pressedWhileHeld);
        // Where the binding may not act, the journal stays empty: there is no release without a
        // press before it.
        Assert.Equal(acts ? ["press", "release", "click"] : [], hud.Journal);
    }

    [Theory]
    [InlineData("pointer")]
    [InlineData("key")]
    [InlineData("gamepad")]
    public void A_tap_over_between_two_frames_presses_releases_and_clicks_once_in_the_next_frame(string by)
    {
        using var hud = new Hud();
        var input = hud.Host.Input;
        // The pointer case needs the pointer over the button beforehand, and the bounds are in
        // canvas units while the input takes window positions. The frame after it lets the button
        // notice the pointer before the tap.
        input.MovePointer(hud.Host.Runtime.UI.CanvasToWindow(((RectTransform)hud.Left.transform).CanvasBounds.Center));
        hud.Host.Frame();

        // The input is down and up again before a frame has looked at it, so reading only the
        // current state would miss it.
        switch (by)
        {
            case "pointer": input.Tap(MouseButton.Left); break;
            case "key": input.Tap(Key.LeftArrow); break;
            default: input.Tap(GamepadButton.DpadLeft); break;
        }
        hud.Host.Frame();
        Assert.Equal(["press", "release", "click"], hud.Journal);
        // Further frames show that the tap is used up and not delivered again.
        hud.Host.RunFrames(3);

        Assert.Equal(["press", "release", "click"], hud.Journal);
        Assert.False(hud.Left.IsPressed);
    }

    [Fact]
    public void A_gamepad_hold_ends_without_a_click_when_the_button_hides()
    {
        using var hud = new Hud();
        hud.Host.Input.Hold(GamepadButton.DpadLeft);
        hud.Host.RunFrames(2);

        // The pad button is still held here. Hiding the panel ends the press in the next frame,
        // and the later release of the pad finds no press to turn into a click.
        hud.Panel.SetActive(false);
        hud.Host.Frame();
        hud.Host.Input.Release(GamepadButton.DpadLeft);
        hud.Host.Frame();

        Assert.Equal(["press", "release"], hud.Journal);
    }

    [Theory]
    [InlineData("Right", "No button named 'Right' exists.")]
    [InlineData("hidden", "Button 'Left' cannot be pressed: it is hidden ('Panel' is inactive).")]
    [InlineData("covered", "Button 'Left' cannot be pressed: it is covered by 'Backdrop'.")]
    [InlineData("not interactable", "Button 'Left' cannot be pressed: it is not interactable.")]
    public void Pressing_by_name_fails_clearly_when_a_player_could_not(string setup, string message)
    {
        using var hud = new Hud();
        // "Right" matches no case and leaves the HUD untouched, as there the name alone is what
        // fails.
        switch (setup)
        {
            case "hidden": hud.Panel.SetActive(false); break;
            case "covered": UiFixture.Image(hud.Canvas, "Backdrop", Vector2.Zero, new Vector2(1280, 720)); break;
            case "not interactable": hud.Left.Interactable = false; break;
        }

        // The message must name the obstacle, so that a failing script tells why the button was
        // out of reach. The empty journal below shows that the refusal comes before any press
        // event.
        var error = Assert.Throws<InvalidOperationException>(() => hud.Host.PressButton(setup == "Right" ? "Right" : "Left"));

        Assert.Equal(message, error.Message);
        Assert.Empty(hud.Journal);
    }

    [Fact]
    public void A_backdrop_takes_a_real_click_meant_for_the_button_below()
    {
        using var hud = new Hud();
        UiFixture.Image(hud.Canvas, "Backdrop", Vector2.Zero, new Vector2(1280, 720));

        // This goes through the pointer and not through PressButton, which would throw for a
        // covered button. Real input raises no error; the button below just hears nothing.
        hud.Host.Input.MovePointer(hud.Left.gameObject.WindowCentre());
        hud.Host.Input.Hold(MouseButton.Left);
        hud.Host.Frame();
        hud.Host.Input.Release(MouseButton.Left);
        hud.Host.Frame();

        Assert.Empty(hud.Journal);
    }
}
