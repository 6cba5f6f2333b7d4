/*
 * Checks a horizontal ScrollRect through its normalised position, a pointer drag, the wheel and
 * the clipping at its viewport. Each test owns a Strip, which builds the scene in a headless host;
 * the test moves the scroll and compares the reported position, Offset or the draw list with
 * worked values. In the 1280 × 720 window one unit is one pixel, so pointer moves can be read
 * directly as units of scroll.
 */
using System.Numerics;
using Spraywake.Engine.Hosting;
using Spraywake.Engine.Input;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400-unit viewport with a backdrop showing a 1600-unit strip of level buttons, 200 units apart; 1200 units to scroll.</summary>
    private sealed class Strip : IDisposable
    {
        public Strip()
        {
            Host = UiFixture.Host(scene =>
            {
                var canvas = UiFixture.Canvas(scene);
                var scrollObject = UiFixture.Rect(canvas, "Levels", Vector2.Zero, new Vector2(400, 200));
                // Gives the viewport a graphic of its own, so there is something under the pointer
                // in the gaps between the buttons.
                scrollObject.AddComponent<Image>();
                scrollObject.AddComponent<RectMask>();
                Scroll = scrollObject.AddComponent<ScrollRect>();
                var content = UiFixture.Rect(scrollObject, "Content", Vector2.Zero, new Vector2(1600, 200)).RectOf();
                // Pinned by the middle of its left edge, so the content starts flush with the
                // viewport and Offset begins at 0.
                content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 0.5f);
                Scroll.Content = content;
                for (int i = 0; i < 8; i++)
                {
                    var button = UiFixture.Button(content.gameObject, $"Level{i + 1}", Vector2.Zero, new Vector2(180, 180));
                    var rect = button.gameObject.RectOf();
                    rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
                    // Centres run from 100 to 1500, and buttons 180 wide leave gaps of 20.
                    rect.AnchoredPosition = new Vector2(100 + 200 * i, 0);
                }
            });
        }

        public HeadlessHost Host { get; }
        public ScrollRect Scroll { get; private set; } = null!;

        /// <summary>How far the content's left edge sits left of the viewport's.</summary>
        public float Offset => Scroll.gameObject.RectOf().CanvasBounds.Min.X - Scroll.Content!.CanvasBounds.Min.X;

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(-10f, 0f, 0f)]
    [InlineData(0.25f, 0.25f, 300f)]
    [InlineData(1f, 1f, 1200f)]
    [InlineData(2f, 1f, 1200f)]
    public void The_normalised_position_is_clamped_to_the_content_ends(float set, float reads, float offset)
    {
        using var strip = new Strip();
        // Starts at offset 600, which no row expects, so a set that did nothing would show.
        strip.Scroll.HorizontalNormalizedPosition = 0.5f;

        strip.Scroll.HorizontalNormalizedPosition = set;

        Assert.Equal(reads, strip.Scroll.HorizontalNormalizedPosition, 1e-4f);
        Assert.Equal(offset, strip.Offset, 0.01f);
    }

    [Fact]
    public void Dragging_a_button_scrolls_the_strip_and_lets_go_of_the_button_without_a_click()
    {
        using var strip = new Strip();
        var journal = UiFixture.Journal(strip.Host.Runtime.Scenes.Find("Level2")!.GetComponent<Button>()!);
        strip.Host.PressButton("Level2");

        var input = strip.Host.Input;
        // Read once before the strip moves, because the button's centre travels with the content.
        var start = strip.Host.Runtime.Scenes.Find("Level2")!.WindowCentre();
        input.MovePointer(start - new Vector2(150, 0));
        strip.Host.Frame();
        input.MovePointer(start - new Vector2(300, 0));
        strip.Host.Frame();
        // 300 of 1200 units: the drag counts in full from where the press began.
        Assert.Equal(0.25f, strip.Scroll.HorizontalNormalizedPosition, 1e-4f);

        // Far beyond the end, so the position has to stop at 1.
        input.MovePointer(start - new Vector2(5000, 0));
        strip.Host.Frame();
        strip.Host.ReleaseButton("Level2");

        Assert.Equal(1f, strip.Scroll.HorizontalNormalizedPosition, 1e-4f);
        // The button is released but not clicked, since the press turned into a drag.
        Assert.Equal(["press", "release"], journal);
    }

    [Fact]
    public void The_wheel_scrolls_toward_the_start_when_turned_away()
    {
        using var strip = new Strip();
        strip.Scroll.HorizontalNormalizedPosition = 1f;
        // The centre now lies over content x = 1400, in the gap between Level7, which ends at
        // 1390, and Level8, which starts at 1410, so the pointer is on the backdrop.
        strip.Host.Input.MovePointer(new Vector2(640, 360));

        strip.Host.Input.Scroll(2);
        strip.Host.Frame();

        // A positive turn lowers the offset, by WheelStep for each of the two notches.
        Assert.Equal(1200f - 2 * strip.Scroll.WheelStep, strip.Offset, 0.01f);
    }

    [Fact]
    public void Buttons_scrolled_out_of_the_viewport_are_neither_drawn_nor_pressable()
    {
        using var strip = new Strip();
        strip.Scroll.HorizontalNormalizedPosition = 1f;

        var list = strip.Host.Runtime.UI.BuildDrawList();
        var drawn = new List<string>();
        foreach (var item in list.Items)
        {
            drawn.Add(item.Graphic.gameObject.Name);
            Assert.True(item.Clipped);
            // The viewport in the window starts at ((1280 - 400) / 2, (720 - 200) / 2) = (440,
            // 260). The backdrop carries the same clip, as the mask sits on its own object.
            Assert.Equal(new UiRect(440, 260, 400, 200), item.Clip);
        }
        // PressButton refuses a button it cannot reach, and its message gives clipping as the
        // cause.
        var error = Assert.Throws<InvalidOperationException>(() => strip.Host.PressButton("Level1"));

        // The viewport shows content x from 1200 to 1600. Level6 ends at 1190, so Level7 is the
        // first button left, and Content has no graphic and therefore no item.
        Assert.Equal(["Levels", "Level7", "Level8"], drawn);
        Assert.Contains("clipped away", error.Message);
    }
}
