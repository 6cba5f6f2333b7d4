using System.Numerics;
using Spraywake.Engine.UI;
using Spraywake.Scenes.WaterBoat;

namespace Spraywake.Scenes.Tests.WaterBoat;

/// <summary>
/// The race's opening screens at the window sizes players use: the get-ready label stands clear of
/// the objective dialog, and at GO of the HUD that comes up while it shows.
/// </summary>
[Collection(RaceCollection.Name)]
public sealed class RaceLayoutTests
{
    // Wider than the real font's letters, so a label that fits here fits on screen.
    private const float GenerousAdvance = 0.68f;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_get_ready_label_and_its_text_stay_clear_of_the_objective_dialog_and_the_hud_and_inside_the_window(int width, int height)
    {
        using var race = new Race(1);
        var ui = race.Runtime.UI;
        ui.WindowSize = new Vector2(width, height);
        ui.FontMetrics = new FixedAdvanceFontMetrics(GenerousAdvance);
        race.Host.Frame();

        var label = Bounds(race.Object(RaceObjects.GetReady));
        var dialog = Bounds(race.Object("ObjectivePanel"));
        var canvas = new UiRect(Vector2.Zero, ui.CanvasSize);
        Assert.True(label.Min.Y > dialog.Max.Y, $"The label's foot {label.Min.Y} is not above the dialog's top {dialog.Max.Y}.");
        Assert.True(Inside(label, canvas), $"The label at {label} reaches out of the window {canvas.Size}.");

        int lines = 0;
        foreach (var item in ui.BuildDrawList().Items)
        {
            if (item.Kind != UiDrawKind.Text || item.Graphic.gameObject.Name != RaceObjects.GetReady)
                continue;
            lines++;
            // Drawn lines are in window pixels, y down.
            var drawn = new UiRect(new Vector2(item.Rect.Min.X, height - item.Rect.Max.Y) / ui.Scale, item.Rect.Size / ui.Scale);
            string line = item.Line.ToString();
            Assert.True(drawn.Min.X >= label.Min.X && drawn.Max.X <= label.Max.X, $"'{line}' at {drawn} runs out of its plate {label}.");
            Assert.True(drawn.Min.Y > dialog.Max.Y, $"'{line}' at {drawn} reaches down onto the dialog at {dialog}.");
        }
        Assert.Equal(1, lines);

        race.ToGo();
        foreach (string chip in (string[])["CoinChip", "ClockChip", "LevelChip"])
        {
            var overlap = Bounds(race.Object(RaceObjects.GetReady)).Intersect(Bounds(race.Object(chip)));
            Assert.False(overlap.Width > 0 && overlap.Height > 0, $"GO overlaps the {chip} by {overlap.Size}.");
        }
    }

    private static UiRect Bounds(Engine.SceneGraph.GameObject obj) => ((RectTransform)obj.Transform).CanvasBounds;

    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
}
