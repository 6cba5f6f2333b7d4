/*
 * Converts each frame's laid-out UI nodes into draw items in window pixels. Build empties the
 * list, skips nodes that lie outside their clip, and hands the rest to AddImage or AddText. Images
 * become one quad, up to nine quads or a fan of vertices, and texts become one item per visible
 * line. Every item starts in Begin, which copies the values common to all kinds, and the caller
 * fills in the rest through the returned reference. Shapes are worked out in the node's own space
 * (y up) and converted by PixelFrame, with the rotation stored on the item instead of applied to
 * its coordinates.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;

namespace Spraywake.Engine.UI;

/// <summary>Turns the placed graphics of a frame into draw items; all geometry the renderer needs is worked out here.</summary>
internal sealed class UiDrawBuilder
{
    /// <summary>
    /// Shared by all texts of a frame. Each Break overwrites the previous lines, so AddText must
    /// finish reading them before the next text is laid out.
    /// </summary>
    private readonly TextLayout _text = new();

    /// <summary>
    /// Items are added in the order of the layout's nodes. A graphic that is neither an image nor a
    /// text adds nothing.
    /// </summary>
    public void Build(UiLayout layout, UiDrawList list, Vector2 windowSize, float scale, IFontMetrics metrics)
    {
        list.Clear(windowSize);
        foreach (ref readonly var node in layout.Nodes)
        {
            // Both sides of this test are in canvas units. A rotated node is tested by its bounds,
            // so it may pass while only an empty corner of those bounds touches the clip.
            if (node.Clipped && !node.Rect.Transformed(node.ToCanvas).Overlaps(node.Clip))
                continue;
            var frame = new PixelFrame(node.ToCanvas, windowSize.Y, scale);
            // An unclipped node gets an empty rectangle here, so the clip only has meaning
            // together with the item's Clipped flag.
            var clip = node.Clipped ? PixelFrame.CanvasToPixels(node.Clip, windowSize.Y, scale) : default;
            switch (node.Graphic)
            {
                case Image image:
                    AddImage(list, image, node, frame, clip);
                    break;
                case Text text:
                    AddText(list, text, node, frame, clip, metrics);
                    break;
            }
        }
    }

    private static void AddImage(UiDrawList list, Image image, in UiNode node, in PixelFrame frame, UiRect clip)
    {
        var color = Tinted(image.Color, node.Tint);
        if (color.A <= 0f)
            return;
        var rect = node.Rect;
        var sprite = image.Sprite;
        var region = sprite?.Region ?? default;
        switch (image.Type)
        {
            // A sliced image with no sprite or no borders has nothing to slice and falls to the
            // default case, a single stretched quad.
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                AddSliced(list, image, node, frame, clip, color, sprite);
                break;
            case ImageType.Filled when image.FillMethod == FillMethod.Radial360:
                AddRadial(list, image, node, frame, clip, color);
                break;
            // Horizontal and vertical fills cut the rectangle and the texture region by the same
            // fraction, so the picture is cropped, not squeezed. At 0.25 from the right, a
            // 200-unit rectangle keeps its last 50 units and a 64-pixel region its last 16 pixels.
            case ImageType.Filled:
                float amount = image.FillAmount;
                if (amount <= 0f)
                    return;
                if (image.FillMethod == FillMethod.Horizontal)
                {
                    float width = rect.Width * amount, sourceWidth = region.Width * amount;
                    // Any origin other than Right fills from the left; likewise a vertical fill
                    // starts at the bottom unless the origin is Top.
                    bool fromRight = image.FillOrigin == FillOrigin.Right;
                    rect = new UiRect(fromRight ? rect.Max.X - width : rect.Min.X, rect.Min.Y, width, rect.Height);
                    region = new UiRect(fromRight ? region.Max.X - sourceWidth : region.Min.X, region.Min.Y, sourceWidth, region.Height);
                }
                else
                {
                    float height = rect.Height * amount, sourceHeight = region.Height * amount;
                    bool fromTop = image.FillOrigin == FillOrigin.Top;
                    rect = new UiRect(rect.Min.X, fromTop ? rect.Max.Y - height : rect.Min.Y, rect.Width, height);
                    // Texture rows run top down, so the bottom of the picture is the end of the region.
                    region = new UiRect(region.Min.X, fromTop ? region.Min.Y : region.Max.Y - sourceHeight, region.Width, sourceHeight);
                }
                AddQuad(list, image, node, frame, clip, color, rect, region);
                break;
            default:
                AddQuad(list, image, node, frame, clip, color, rect, region);
                break;
        }
    }

    private static void AddQuad(UiDrawList list, Image image, in UiNode node, in PixelFrame frame, UiRect clip, Color color, UiRect local, UiRect region)
    {
        // Rect is in window pixels before rotation, while Source stays in texture pixels.
        ref var item = ref Begin(list, UiDrawKind.Quad, image, node, frame, clip, color);
        item.Rect = frame.ToPixels(local);
        item.Texture = image.Sprite?.Texture;
        item.Source = region;
        // Only plain rectangles are rounded. One radius has to serve both axes, so the smaller
        // scale is used: 10 units at 2 by 3 pixels per unit give 20 pixels.
        if (image.Sprite is null)
            item.CornerRadius = image.CornerRadius * MathF.Min(frame.PixelsPerUnitX, frame.PixelsPerUnitY);
    }

    /// <summary>Nine quads: corners at the borders' size, edges stretched one way, the middle both ways.</summary>
    private static void AddSliced(UiDrawList list, Image image, in UiNode node, in PixelFrame frame, UiRect clip, Color color, Sprite sprite)
    {
        var rect = node.Rect;
        var region = sprite.Region;
        var border = sprite.Border;
        // Border sizes on the canvas. The texture cuts below use the unscaled border, so
        // PixelsPerUnit changes how large the corners are drawn, not which pixels they show.
        var units = border / sprite.PixelsPerUnit;
        // Borders wider than the rectangle shrink together so the corners still meet.
        float fitX = units.X + units.Z > rect.Width ? rect.Width / (units.X + units.Z) : 1f;
        // With borders of 20 units each and a height of 30, the factor is 0.75: both are drawn 15
        // high and the middle row, left with no height, is skipped.
        float fitY = units.Y + units.W > rect.Height ? rect.Height / (units.Y + units.W) : 1f;

        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        xs[0] = rect.Min.X; xs[1] = rect.Min.X + units.X * fitX; xs[2] = rect.Max.X - units.Z * fitX; xs[3] = rect.Max.X;
        ys[0] = rect.Min.Y; ys[1] = rect.Min.Y + units.Y * fitY; ys[2] = rect.Max.Y - units.W * fitY; ys[3] = rect.Max.Y;
        us[0] = region.Min.X; us[1] = region.Min.X + border.X; us[2] = region.Max.X - border.Z; us[3] = region.Max.X;
        // Texture rows from the top: the top border first.
        vs[0] = region.Min.Y; vs[1] = region.Min.Y + border.W; vs[2] = region.Max.Y - border.Y; vs[3] = region.Max.Y;

        for (int row = 0; row < 3; row++)
        {
            float height = ys[row + 1] - ys[row];
            if (height <= 0f)
                continue;
            // Rows count up from the bottom on the canvas and down from the top in the texture.
            float sourceTop = vs[2 - row], sourceHeight = vs[3 - row] - vs[2 - row];
            for (int column = 0; column < 3; column++)
            {
                float width = xs[column + 1] - xs[column];
                if (width <= 0f)
                    continue;
                var cell = new UiRect(xs[column], ys[row], width, height);
                var source = new UiRect(us[column], sourceTop, us[column + 1] - us[column], sourceHeight);
                AddQuad(list, image, node, frame, clip, color, cell, source);
            }
        }
    }

    private static void AddRadial(UiDrawList list, Image image, in UiNode node, in PixelFrame frame, UiRect clip, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        var rect = node.Rect;
        // The stack buffer must hold MaxPoints, since a full turn writes the centre, both ends and
        // all four corners.
        int count = RadialFill.Outline(rect, image.FillAmount, image.FillOrigin, image.FillClockwise, points);
        if (count == 0)
            return;
        var sprite = image.Sprite;
        ref var item = ref Begin(list, UiDrawKind.Fan, image, node, frame, clip, color);
        item.Texture = sprite?.Texture;
        item.VertexCount = count;
        for (int i = 0; i < count; i++)
        {
            var uv = Vector2.Zero;
            // A sprite-less fan needs no texture coordinates, and a rectangle without area would
            // divide by zero.
            if (sprite is not null && rect.Width > 0f && rect.Height > 0f)
            {
                var t = (points[i] - rect.Min) / rect.Size;
                var region = sprite.Region;
                // Flips y, because points run upward and texture rows downward. Unlike a quad's
                // Source, the result is then divided by the whole texture's size: the top middle
                // of a 64-pixel region at the corner of a 128-pixel texture becomes (0.25, 0).
                var texel = new Vector2(region.Min.X + t.X * region.Width, region.Min.Y + (1f - t.Y) * region.Height);
                uv = texel / new Vector2(sprite.Texture.Width, sprite.Texture.Height);
            }
            // The item records only its first index and a count, so the fan's vertices must be
            // added in one unbroken run.
            int index = list.AddVertex(new UiVertex(frame.ToPixels(points[i]), uv));
            if (i == 0)
                item.FirstVertex = index;
        }
    }

    private void AddText(UiDrawList list, Text text, in UiNode node, in PixelFrame frame, UiRect clip, IFontMetrics metrics)
    {
        string content = text.Content;
        var color = Tinted(text.Color, node.Tint);
        if (string.IsNullOrEmpty(content) || color.A <= 0f)
            return;
        var rect = node.Rect;
        float size = text.FontSize;
        // An infinite width never forces a wrap, leaving only the breaks at '\n'.
        _text.Break(content, size, text.Wrap ? rect.Width : float.PositiveInfinity, metrics);
        var lines = _text.Lines;
        float lineHeight = metrics.LineHeight(size);
        int count = lines.Length;
        // The small tolerance keeps a rectangle exactly three lines high from losing its third
        // line to rounding.
        if (text.Truncate)
            count = Math.Min(count, (int)MathF.Floor(rect.Height / lineHeight + 1e-4f));

        // Relies on the numeric order of TextAnchor: three columns to a row, so 5 gives row 1,
        // column 2, which is middle right.
        int row = (int)text.Alignment / 3, column = (int)text.Alignment % 3;
        // Uses the count after truncation, so the lines that remain are the ones aligned. Two
        // 30-unit lines centred in a height of 100 start at 80 and have their bottoms at 50 and
        // 20.
        float block = count * lineHeight;
        float top = row switch
        {
            0 => rect.Max.Y,
            1 => rect.Center.Y + block * 0.5f,
            _ => rect.Min.Y + block,
        };
        for (int i = 0; i < count; i++)
        {
            var line = lines[i];
            // An empty line adds no item but still takes up its row, because positions come from
            // the index.
            if (line.Length == 0)
                continue;
            float x = column switch
            {
                0 => rect.Min.X,
                1 => rect.Center.X - line.Width * 0.5f,
                _ => rect.Max.X - line.Width,
            };
            ref var item = ref Begin(list, UiDrawKind.Text, text, node, frame, clip, color);
            item.Rect = frame.ToPixels(new UiRect(x, top - (i + 1) * lineHeight, line.Width, lineHeight));
            // Each line refers to a range of the whole string, which avoids creating a substring
            // per line.
            item.Text = content;
            item.TextStart = line.Start;
            item.TextLength = line.Length;
            item.FontSize = size * frame.PixelsPerUnitY;
        }
    }

    private static ref UiDrawItem Begin(UiDrawList list, UiDrawKind kind, Graphic graphic, in UiNode node, in PixelFrame frame, UiRect clip, Color color)
    {
        ref var item = ref list.Add();
        item.Kind = kind;
        item.Graphic = graphic;
        item.Origin = frame.Origin;
        item.Rotation = frame.Rotation;
        item.Color = color;
        item.Clipped = node.Clipped;
        item.Clip = clip;
        return ref item;
    }

    /// <summary>
    /// Multiplies channel by channel, so a tint with zero alpha hides the graphic: both callers
    /// drop it before adding an item.
    /// </summary>
    private static Color Tinted(Color color, Color tint) => new(
        Math.Clamp(color.R * tint.R, 0f, 1f),
        Math.Clamp(color.G * tint.G, 0f, 1f),
        Math.Clamp(color.B * tint.B, 0f, 1f),
        Math.Clamp(color.A * tint.A, 0f, 1f));
}
