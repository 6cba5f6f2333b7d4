/*
 * Checks how keyboard and gamepad move a focus between buttons, press the focused one, and how the
 * focus follows when buttons are covered, hidden or swapped. Each test builds the same Menu and
 * drives it with taps, then reads the focused name, the marker or the click counts. The first tap
 * on a fresh menu only shows the focus, on A1, so each path to another button begins with one
 * extra tap. The listeners set up in Menu change the layout on clicks, which lets a single Enter
 * open the dialog or swap the pair.
 */
using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Tests.UI;

public class FocusNavigatorTests
{
    /// <summary>
    /// Two rows of three buttons (A above B) on a menu, B3 the "on" half of an on/off pair, a dialog
    /// over everything that A2 opens and its OK closes, and the navigator with its marker on a
    /// canvas above; OK is the preferred button, then A1.
    /// </summary>
    private sealed class Menu : IDisposable
    {
        public Menu()
        {
            Host = UiFixture.Host(scene =>
            {
                var canvas = UiFixture.Canvas(scene);
                foreach (var (row, y) in (ReadOnlySpan<(string, float)>)[("A", 100f), ("B", -100f)])
                    for (int column = 0; column < 3; column++)
                    {
                        // Columns 1 to 3 stand at x = -300, 0 and 300, so "B3" is at (300, -100).
                        // The names double as dictionary keys and as what Focused returns.
                        string name = $"{row}{column + 1}";
                        Buttons[name] = UiFixture.Button(canvas, name, new Vector2(-300 + 300 * column, y), new Vector2(200, 100));
                    }
                // It has the same place and size as B3, so at most one of the two may be active;
                // the listener below swaps them.
                Buttons["B3 Off"] = UiFixture.Button(canvas, "B3 Off", new Vector2(300, -100), new Vector2(200, 100));
                Buttons["B3 Off"].gameObject.SetActive(false);
                Buttons["B3"].OnClick.AddListener(() =>
                {
                    Buttons["B3"].gameObject.SetActive(false);
                    Buttons["B3 Off"].gameObject.SetActive(true);
                });
                // The image spans the whole canvas and is added after the buttons, so once active
                // it covers them. OK is its child and stays reachable.
                Dialog = UiFixture.Image(canvas, "Dialog", Vector2.Zero, new Vector2(1280, 720)).gameObject;
                // Nearer B2 than A2, so coming back to A2 is not just going to the nearest button.
                Buttons["OK"] = UiFixture.Button(Dialog, "OK", new Vector2(0, -60), new Vector2(200, 100));
                Dialog.SetActive(false);
                Buttons["A2"].OnClick.AddListener(() => Dialog.SetActive(true));
                Buttons["OK"].OnClick.AddListener(() => Dialog.SetActive(false));

                var top = UiFixture.Canvas(scene, "Focus", sortOrder: 100);
                Navigator = top.AddComponent<FocusNavigator>();
                var marker = UiFixture.Image(top, "Marker", Vector2.Zero, Vector2.One);
                // The marker lies round the focused button on a canvas above it. If it took the
                // pointer, it would count as a cover over that button.
                marker.RaycastTarget = false;
                Navigator.Marker = marker.RectTransform;
                // The order matters: OK comes first but is inactive while the dialog is closed,
                // which leaves A1 for the first focus. Once the dialog opens, OK takes precedence.
                Navigator.Preferred.AddRange([Buttons["OK"], Buttons["A1"]]);
            });
        }

        public HeadlessHost Host { get; }
        public Dictionary<string, Button> Buttons { get; } = [];
        public GameObject Dialog { get; private set; } = null!;
        public FocusNavigator Navigator { get; private set; } = null!;

        /// <summary>
        /// Null when the navigator has no focused button.
        /// </summary>
        public string? Focused => Navigator.Focused?.gameObject.Name;

        /// <summary>Holds a key for two frames and lets it go for one, as a player's tap reaches the game.</summary>
        public void Tap(Key key)
        {
            // The release needs a frame of its own, because a button clicks when the key comes up.
            Host.Input.Hold(key);
            Host.RunFrames(2);
            Host.Input.Release(key);
            Host.Frame();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Arrows_and_the_dpad_move_the_focus_to_the_nearest_button_that_way_and_stop_at_the_edges()
    {
        using var menu = new Menu();
        (object Input, string Focus)[] steps =
        [
            // The first press only shows the focus: on the top left button when nothing is preferred.
            (Key.RightArrow, "A1"),
            (Key.RightArrow, "A2"),
            (GamepadButton.DpadRight, "A3"),
            (Key.RightArrow, "A3"),
            (Key.DownArrow, "B3"),
            (GamepadButton.DpadLeft, "B2"),
            (Key.LeftArrow, "B1"),
            (Key.UpArrow, "A1"),
            (GamepadButton.DpadUp, "A1"),
        ];

        // The steps build on each other: each one starts from the focus the previous one left, so
        // they cannot be reordered. A repeated name, such as the second A3, is a move that stops
        // at the edge.
        foreach (var (input, focus) in steps)
        {
            if (input is Key key)
                menu.Tap(key);
            else
            {
                var pad = (GamepadButton)input;
                menu.Host.Input.Hold(pad);
                menu.Host.RunFrames(2);
                menu.Host.Input.Release(pad);
                menu.Host.Frame();
            }
            // The input is on both sides only so that a failure tells which step went wrong.
            Assert.Equal((input, focus), (input, menu.Focused));
        }
        Assert.True(menu.Navigator.Showing);
        Assert.True(menu.Buttons["A1"].IsFocused);
        Assert.False(menu.Buttons["A2"].IsFocused);
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_clicks_it_as_it_comes_up_with_the_marker_round_it()
    {
        using var menu = new Menu();
        // The first tap shows the focus on A1 and the second moves it down to B1.
        menu.Tap(Key.RightArrow);
        menu.Tap(Key.DownArrow);
        var journal = UiFixture.Journal(menu.Buttons["B1"]);

        menu.Host.Input.Hold(Key.Enter);
        menu.Host.RunFrames(3);
        Assert.Equal(["press"], journal);
        Assert.True(menu.Buttons["B1"].IsPressed);
        menu.Host.Input.Release(Key.Enter);
        menu.Host.Frame();

        Assert.Equal(["press", "release", "click"], journal);
        var marker = menu.Navigator.Marker!;
        Assert.True(marker.gameObject.ActiveSelf);
        var button = ((RectTransform)menu.Buttons["B1"].transform).CanvasBounds;
        var around = marker.CanvasBounds;
        Assert.Equal(button.Center, around.Center);
        // The margin is added on both sides, so each dimension grows by twice MarkerMargin while
        // the centre stays the same.
        Assert.Equal(button.Size + new Vector2(2 * menu.Navigator.MarkerMargin), around.Size);
    }

    [Fact]
    public void A_covered_focus_moves_to_the_preferred_button_and_comes_back_when_the_cover_goes()
    {
        using var menu = new Menu();
        menu.Tap(Key.RightArrow);
        menu.Tap(Key.RightArrow);
        Assert.Equal("A2", menu.Focused);

        // The click on A2 opens the dialog, which covers A2 itself, so the focus has to leave the
        // button that was just pressed.
        menu.Tap(Key.Enter);
        Assert.True(menu.Dialog.ActiveSelf);
        Assert.Equal("OK", menu.Focused);
        // Nothing under the dialog is within reach.
        menu.Tap(Key.DownArrow);
        Assert.Equal("OK", menu.Focused);

        menu.Tap(Key.Enter);
        Assert.False(menu.Dialog.ActiveSelf);
        // The navigator must remember where it came from: seen from OK at y = -60, B2 at -100 is
        // 40 away and A2 at 100 is 160 away.
        Assert.Equal("A2", menu.Focused);
        Assert.True(menu.Navigator.Marker!.gameObject.ActiveSelf);
    }

    [Fact]
    public void The_other_half_of_an_on_off_pair_takes_the_focus_of_the_half_that_hides()
    {
        using var menu = new Menu();
        // The four taps show A1, then go to B1, B2 and B3.
        menu.Tap(Key.RightArrow);
        menu.Tap(Key.DownArrow);
        menu.Tap(Key.RightArrow);
        menu.Tap(Key.RightArrow);
        Assert.Equal("B3", menu.Focused);

        menu.Tap(Key.Enter);
        // B3 hides itself in its own click, and the focus passes to the button now standing in its
        // place rather than to a preferred one.
        Assert.Equal("B3 Off", menu.Focused);
    }

    [Fact]
    public void A_pointer_press_hides_the_focus_and_the_next_key_brings_it_back_where_it_was()
    {
        using var menu = new Menu();
        menu.Tap(Key.RightArrow);
        menu.Tap(Key.DownArrow);

        // A3 is clicked but does not take the focus: B1 is remembered, though hidden.
        menu.Host.ClickButton("A3");
        Assert.False(menu.Navigator.Showing);
        Assert.False(menu.Navigator.Marker!.gameObject.ActiveSelf);
        Assert.False(menu.Buttons["B1"].IsFocused);

        // While the focus is hidden, this Enter is spent on showing it again.
        menu.Tap(Key.Enter);
        Assert.Equal("B1", menu.Focused);
        Assert.True(menu.Navigator.Showing);
        Assert.False(menu.Buttons["B1"].IsPressed);
    }

    [Fact]
    public void Enter_on_a_shown_focus_presses_the_focused_button_only_though_another_is_bound_to_enter()
    {
        using var menu = new Menu();
        // A3 now has two ways to be clicked by Enter: its own binding and the focus.
        menu.Buttons["A3"].Keys.Add(Key.Enter);
        int a1 = 0, a3 = 0;
        menu.Buttons["A1"].OnClick.AddListener(() => a1++);
        menu.Buttons["A3"].OnClick.AddListener(() => a3++);

        // Before the focus shows, the key is the binding's; the same press shows the focus.
        menu.Tap(Key.Enter);
        Assert.Equal((0, 1), (a1, a3));
        Assert.Equal("A1", menu.Focused);

        menu.Tap(Key.Enter);
        // With the focus shown on A1, Enter belongs to A1, and the binding of A3 stays silent.
        Assert.Equal((1, 1), (a1, a3));

        menu.Tap(Key.RightArrow);
        menu.Tap(Key.RightArrow);
        Assert.Equal("A3", menu.Focused);
        menu.Tap(Key.Enter);
        // A3 is both focused and bound here, yet one Enter must count as one click, not two.
        Assert.Equal((1, 2), (a1, a3));
    }

    [Fact]
    public void Buttons_left_out_are_never_focused()
    {
        using var menu = new Menu();
        // A2 stays visible and clickable; only the navigator passes over it, so the second tap
        // goes from A1 straight to A3.
        menu.Navigator.LeftOut.Add(menu.Buttons["A2"].transform);

        menu.Tap(Key.RightArrow);
        menu.Tap(Key.RightArrow);

        Assert.Equal("A3", menu.Focused);
    }
}
