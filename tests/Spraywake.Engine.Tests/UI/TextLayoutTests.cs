/*
 * Lays out one text label in a headless window and compares the lines it draws with expected words
 * and pixel positions. UiFixture.Host builds the scene, the UI runtime turns the label into a draw
 * list, and the test folds the items into a single string of "line@x,y" entries. Comparing one
 * joined string also checks the number of lines and their order.
 */
using System.Numerics;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Tests.UI;

public class TextLayoutTests
{
    // Headless metrics at size 20: 11 px a character, 24 px a line; the label is 200 × 100 at the window centre.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, true, false, 100, "Hold left to steer@540,310|toward the rings@540,334")]
    [InlineData(TextAnchor.MiddleCenter, true, false, 100, "Hold left to steer@541,336|toward the rings@552,360")]
    [InlineData(TextAnchor.LowerRight, true, false, 100, "Hold left to steer@542,362|toward the rings@564,386")]
    [InlineData(TextAnchor.MiddleLeft, false, false, 100, "Hold left to steer toward the rings@540,348")]
    [InlineData(TextAnchor.MiddleCenter, true, true, 30, "Hold left to steer@541,348")]
    public void Lines_wrap_between_words_and_sit_by_the_alignment(TextAnchor alignment, bool wrap, bool truncate, float height, string expected)
    {
        // The label spans x 540 to 740 and y 310 to 410. The first line is 18 × 11 = 198 px and
        // just fits 200. Centred, it starts at 540 + 1, and the 16-character second line at 540 +
        // 12; two lines take 48 px, so they start at 310 + 26 = 336.
        using var host = UiFixture.Host(scene =>
        {
            var text = UiFixture.Rect(UiFixture.Canvas(scene), "Hint", Vector2.Zero, new Vector2(200, height)).AddComponent<Text>();
            text.Content = "Hold left to steer toward the rings";
            text.FontSize = 20;
            text.Alignment = alignment;
            text.Wrap = wrap;
            // At height 30 a single 24 px line fits. It is centred alone, at 345 + 3 = 348, so the
            // dropped line must not count towards the block's height.
            text.Truncate = truncate;
        });

        var lines = new List<string>();
        foreach (var item in host.Runtime.UI.BuildDrawList().Items)
        {
            Assert.Equal(20f, item.FontSize);
            lines.Add($"{item.Line}@{item.Rect.Min.X:0},{item.Rect.Min.Y:0}");
        }

        Assert.Equal(expected, string.Join('|', lines));
    }
}
