/*
 * Draw picks a painter for the icon, and Paint runs it on a fresh square canvas and wraps the
 * pixels in a sprite. Panel and Button bypass Paint because PanelArt returns their sprites itself.
 */
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art.Icons.Drawing;

namespace Spraywake.Scenes.Art.Icons;

/// <summary>Which drawing makes which icon.</summary>
public static class IconArt
{
    /// <summary>
    /// Any icon without its own arm is treated as a glyph, so a new coloured icon needs an arm
    /// here.
    /// </summary>
    public static Sprite Draw(Icon icon) => icon switch
    {
        Icon.Coin => Paint(icon, EmblemArt.Coin),
        Icon.Cash => Paint(icon, EmblemArt.Cash),
        Icon.Lock => Paint(icon, EmblemArt.Lock),
        Icon.Trophy => Paint(icon, EmblemArt.Trophy),
        Icon.Star => Paint(icon, EmblemArt.Star),
        Icon.Panel => PanelArt.Panel(),
        Icon.Button => PanelArt.Button(),
        Icon.Circle => Paint(icon, PanelArt.Circle),
        Icon.SpinnerOuter => Paint(icon, PanelArt.SpinnerOuter),
        Icon.SpinnerInner => Paint(icon, PanelArt.SpinnerInner),
        _ => Paint(icon, canvas => IconStyle.PaintGlyph(canvas, GlyphArt.Outline(icon))),
    };

    private static Sprite Paint(Icon icon, Action<DrawingCanvas> draw)
    {
        var canvas = new DrawingCanvas(IconStyle.Size, IconStyle.Size);
        draw(canvas);
        return new Sprite(canvas.ToTexture(icon.ToString()));
    }
}
