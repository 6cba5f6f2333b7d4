using System.Numerics;
using Raylib_cs;
using Spraywake.Engine;
using Spraywake.Engine.UI;
using Spraywake.Rendering;
using RayColor = Raylib_cs.Color;

namespace Spraywake.UI;

/// <summary>
/// Draws the runtime's UI draw list over the 3D view, back to front: rounded or textured quads,
/// radial fans and text lines, each drawn upright and then turned about its origin, clipped
/// where the list asks. Drawing a frame allocates nothing.
/// </summary>
internal sealed unsafe class UiRenderer(GameFont font)
{
    // A soft drop shadow keeps light text readable over a bright sky; both are fractions of the font size and colour.
    private const float ShadowOffset = 0.05f;
    private const float ShadowAlpha = 0.35f;
    private const int CornerSegments = 8;

    private readonly RaylibFontMetrics _metrics = new(font);
    private readonly UiTextureCache _textures = new();
    private bool _clipping;
    private UiRect _clip;

    public void Draw(Runtime runtime)
    {
        // Lines must be laid out by the same font and spacing that draw them.
        runtime.UI.FontMetrics = _metrics;
        var list = runtime.UI.BuildDrawList();
        foreach (ref readonly var item in list.Items)
        {
            Clip(item.Clipped, item.Clip);
            bool turned = item.Rotation != 0f;
            if (turned)
                TurnAbout(item.Origin, item.Rotation);
            switch (item.Kind)
            {
                case UiDrawKind.Quad:
                    DrawQuad(item);
                    break;
                case UiDrawKind.Fan:
                    DrawFan(list.VerticesOf(item), item);
                    break;
                case UiDrawKind.Text:
                    DrawLine(item, snapToPixels: !turned);
                    break;
            }
            if (turned)
                Rlgl.PopMatrix();
        }
        Clip(false, default);
        _textures.EndFrame();
    }

    /// <summary>Starts, changes or ends the scissor only when the clip changes; each change flushes the batch.</summary>
    private void Clip(bool clipped, UiRect clip)
    {
        if (clipped == _clipping && (!clipped || clip == _clip))
            return;
        if (_clipping)
            Raylib.EndScissorMode();
        _clipping = clipped;
        _clip = clip;
        if (!clipped)
            return;
        int left = (int)MathF.Round(clip.Min.X), top = (int)MathF.Round(clip.Min.Y);
        int right = (int)MathF.Round(clip.Max.X), bottom = (int)MathF.Round(clip.Max.Y);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private static void TurnAbout(Vector2 origin, float degreesClockwise)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(origin.X, origin.Y, 0f);
        // With y down, a positive turn about z is clockwise on the screen.
        Rlgl.Rotatef(degreesClockwise, 0f, 0f, 1f);
        Rlgl.Translatef(-origin.X, -origin.Y, 0f);
    }

    private void DrawQuad(in UiDrawItem item)
    {
        var rect = Rectangle(item.Rect);
        var colour = RaylibSpace.Color(item.Color);
        if (item.Texture is { } texture)
        {
            Raylib.DrawTexturePro(_textures.Get(texture), Rectangle(item.Source), rect, Vector2.Zero, 0f, colour);
            return;
        }
        float shortSide = MathF.Min(rect.Width, rect.Height);
        if (item.CornerRadius > 0f && shortSide > 0f)
            Raylib.DrawRectangleRounded(rect, MathF.Min(1f, 2f * item.CornerRadius / shortSide), CornerSegments, colour);
        else
            Raylib.DrawRectangleRec(rect, colour);
    }

    /// <summary>The centre first, then the edge counter-clockwise on the screen, as raylib's fans want.</summary>
    private void DrawFan(ReadOnlySpan<UiVertex> vertices, in UiDrawItem item)
    {
        var colour = RaylibSpace.Color(item.Color);
        if (item.Texture is null)
        {
            Span<Vector2> points = stackalloc Vector2[vertices.Length];
            for (int i = 0; i < vertices.Length; i++)
                points[i] = vertices[i].Position;
            fixed (Vector2* first = points)
                Raylib.DrawTriangleFan(first, points.Length, colour);
            return;
        }
        // A change of draw mode resets the batch's texture, so the texture comes after Begin. Each
        // triangle goes as a quad with its last corner twice, as raylib's textured sprites are
        // quads: a sprite of the same texture drawn next then stays in this batch with its texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(_textures.Get(item.Texture).Id);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (int i = 1; i + 1 < vertices.Length; i++)
        {
            Vertex(vertices[0]);
            Vertex(vertices[i]);
            Vertex(vertices[i + 1]);
            Vertex(vertices[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(in UiVertex vertex)
    {
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }

    private void DrawLine(in UiDrawItem item, bool snapToPixels)
    {
        var line = item.Line;
        Span<byte> utf8 = stackalloc byte[NativeText.BufferLength(line.Length)];
        NativeText.Encode(line, utf8);

        float size = item.FontSize;
        float spacing = font.Spacing(size);
        var position = item.Rect.Min;
        // Whole pixels keep upright glyph edges sharp.
        if (snapToPixels)
            position = new Vector2(MathF.Round(position.X), MathF.Round(position.Y));
        var colour = RaylibSpace.Color(item.Color);
        var shadow = new RayColor(0, 0, 0, (int)(colour.A * ShadowAlpha));
        fixed (byte* text = utf8)
        {
            Raylib.DrawTextEx(font.Font, (sbyte*)text, position + new Vector2(0f, size * ShadowOffset), size, spacing, shadow);
            Raylib.DrawTextEx(font.Font, (sbyte*)text, position, size, spacing, colour);
        }
    }

    private static Rectangle Rectangle(UiRect rect) => new(rect.Min.X, rect.Min.Y, rect.Width, rect.Height);
}
