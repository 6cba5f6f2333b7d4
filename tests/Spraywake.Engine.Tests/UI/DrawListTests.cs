/*
 * Builds small scenes in a headless host and checks the draw list that its UI runtime returns:
 * which graphics are listed, in what order, and which texture and window rectangle each quad gets.
 * The scene callback runs first and BuildDrawList after it, so the tests read finished items and
 * compare them with values worked out by hand. A graphic that cannot be seen is expected to have
 * no item.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Tests.UI;

public class DrawListTests
{
    [Fact]
    public void Canvases_draw_in_sort_order_and_children_over_parents()
    {
        using var host = UiFixture.Host(scene =>
        {
            // Made before Hud but listed after it, so the order comes from sortOrder and not from
            // creation.
            var dialog = UiFixture.Canvas(scene, "Dialogs", sortOrder: 1);
            var panel = UiFixture.Image(dialog, "Panel", Vector2.Zero, new Vector2(400, 300)).gameObject;
            UiFixture.Rect(panel, "Title", Vector2.Zero, new Vector2(300, 50)).AddComponent<Text>().Content = "Paused";
            // An inactive object and a fully clear colour must each leave no item behind.
            UiFixture.Image(panel, "Hidden", Vector2.Zero, new Vector2(10, 10)).gameObject.SetActive(false);
            UiFixture.Image(panel, "Invisible", Vector2.Zero, new Vector2(10, 10)).Color = Color.Clear;
            UiFixture.Image(UiFixture.Canvas(scene, "Hud"), "Gauge", Vector2.Zero, new Vector2(100, 100));
        });

        var names = new List<string>();
        foreach (var item in host.Runtime.UI.BuildDrawList().Items)
            names.Add(item.Graphic.gameObject.Name);

        Assert.Equal(["Gauge", "Panel", "Title"], names);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_stretches_its_middle()
    {
        var texture = new Texture("panel", 32, 32);
        using var host = UiFixture.Host(scene =>
        {
            var image = UiFixture.Image(UiFixture.Canvas(scene), "Panel", Vector2.Zero, new Vector2(200, 100));
            image.Sprite = new Sprite(texture, new UiRect(0, 0, 32, 32), border: new Vector4(8), pixelsPerUnit: 0.5f);
            image.Type = ImageType.Sliced;
        }, windowSize: new Vector2(1920, 1080));

        var quads = host.Runtime.UI.BuildDrawList().Items.ToArray();

        // Borders of 8 texels at 0.5 texels a unit are 16 units, 24 px at this window's scale of 1.5.
        Assert.Equal(9, quads.Length);
        Assert.All(quads, q => Assert.Same(texture, q.Texture));
        var topLeft = Assert.Single(quads, q => q.Source == new UiRect(0, 0, 8, 8));
        var middle = Assert.Single(quads, q => q.Source == new UiRect(8, 8, 16, 16));
        var bottomRight = Assert.Single(quads, q => q.Source == new UiRect(24, 24, 8, 8));
        // The image is 300 × 150 px in the middle of the window, so it starts at (960 - 150, 540 -
        // 75) = (810, 465); taking 24 px off both sides leaves a middle of 252 × 102.
        Assert.Equal(new UiRect(810, 465, 24, 24), topLeft.Rect);
        Assert.Equal(new UiRect(834, 489, 252, 102), middle.Rect);
        Assert.Equal(new UiRect(1086, 591, 24, 24), bottomRight.Rect);
    }
}
