using System.Numerics;
using Raylib_cs;
using Spraywake.Engine;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Rendering;

namespace Spraywake.UI;

/// <summary>
/// Draws every active canvas over the 3D view, lowest sort order first, each object before its
/// children. Canvas units (y up, 1280×720 reference) are scaled to the window's pixels (y down).
/// </summary>
internal sealed class UiRenderer(GameFont font)
{
    // A soft drop shadow keeps light text readable over a bright sky.
    private static readonly Vector2 ShadowOffset = new(0f, 0.05f);
    private const float ShadowAlpha = 0.35f;

    private readonly List<string> _lines = [];

    public void Draw(Runtime runtime, int width, int height)
    {
        var window = new Vector2(width, height);
        var layout = new Layout(Canvas.ScaleFactor(window), Canvas.CanvasSize(window));
        var canvases = runtime.Scenes.FindObjectsOfType<Canvas>();
        canvases.RemoveAll(canvas => !canvas.IsActiveAndEnabled);
        canvases.Sort((a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var canvas in canvases)
            DrawTree(canvas.gameObject, layout);
    }

    private void DrawTree(GameObject node, Layout layout)
    {
        if (node.Transform is RectTransform rect)
            foreach (var text in node.GetComponents<Text>())
                if (text.Enabled && text.Content.Length > 0)
                    DrawText(text, layout.ToWindow(rect.CanvasBounds), layout.Scale);
        foreach (var child in node.Transform.Children)
        {
            var next = child.gameObject;
            // A nested canvas is drawn in its own turn, by its own sort order.
            if (next.ActiveInHierarchy && next.GetComponent<Canvas>() is null)
                DrawTree(next, layout);
        }
    }

    private void DrawText(Text text, Rectangle box, float scale)
    {
        float size = MathF.Max(1f, text.FontSize * scale);
        float spacing = font.Spacing(size);
        SplitLines(text, box.Width, size, spacing);

        int column = (int)text.Alignment % 3;
        int row = (int)text.Alignment / 3;
        float blockHeight = _lines.Count * size;
        float y = box.Y + (box.Height - blockHeight) * row * 0.5f;
        var colour = RaylibSpace.Color(text.Color);
        var shadow = new Color(0, 0, 0, (int)(colour.A * ShadowAlpha));
        foreach (var line in _lines)
        {
            float lineWidth = Raylib.MeasureTextEx(font.Font, line, size, spacing).X;
            float x = box.X + (box.Width - lineWidth) * column * 0.5f;
            // Whole pixels keep the glyph edges sharp.
            var position = new Vector2(MathF.Round(x), MathF.Round(y));
            Raylib.DrawTextEx(font.Font, line, position + ShadowOffset * size, size, spacing, shadow);
            Raylib.DrawTextEx(font.Font, line, position, size, spacing, colour);
            y += size;
        }
    }

    private void SplitLines(Text text, float width, float size, float spacing)
    {
        _lines.Clear();
        foreach (var paragraph in text.Content.Split('\n'))
        {
            if (!text.Wrap)
            {
                _lines.Add(paragraph);
                continue;
            }
            string current = "";
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Raylib.MeasureTextEx(font.Font, candidate, size, spacing).X > width)
                {
                    _lines.Add(current);
                    current = word;
                }
                else
                    current = candidate;
            }
            _lines.Add(current);
        }
    }

    private readonly record struct Layout(float Scale, Vector2 CanvasSize)
    {
        public Rectangle ToWindow(UiRect rect) =>
            new(rect.Min.X * Scale, (CanvasSize.Y - rect.Max.Y) * Scale, rect.Size.X * Scale, rect.Size.Y * Scale);
    }
}
