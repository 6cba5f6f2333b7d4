using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art.Icons.Drawing;
using Spraywake.Scenes.Look;

namespace Spraywake.Scenes.Art.Icons;

/// <summary>
/// The game's own icon, for the window and the packages: a craft throwing spray on a blue tile
/// under the sun. Drawn at any size; its measures are fractions of that size, so every size shows
/// the same picture with edges one pixel soft.
/// </summary>
public static class GameIconArt
{
    public const int LargestSize = 256;

    private static readonly Color Spray = new(1f, 1f, 1f, 0.85f);

    public static Texture Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(size, LargestSize);
        var canvas = new DrawingCanvas(size, size);
        float s = size;
        Vector2 At(float x, float y) => new(x * s, y * s);

        var tile = Shape.Box(new UiRect(0.03f * s, 0.03f * s, 0.94f * s, 0.94f * s), 0.2f * s);
        canvas.Fill(tile, Brush.Linear(At(0, 0.03f), Palette.SkyZenith, At(0, 0.62f), Palette.SkyHorizon));
        canvas.Fill(Shape.Circle(At(0.72f, 0.3f), 0.13f * s), Palette.Sun);
        var sea = tile.Intersect(Shape.Box(new UiRect(0, 0.6f * s, s, 0.4f * s)));
        canvas.Fill(sea, Brush.Linear(At(0, 0.6f), Palette.Water, At(0, 0.97f), Palette.Navy));

        // The wake: spray arcs trailing from the stern, widest behind the craft.
        canvas.Fill(Shape.Arc(At(0.2f, 0.78f), 0.2f * s, 200f, 270f, 0.035f * s), Spray);
        canvas.Fill(Shape.Arc(At(0.26f, 0.86f), 0.26f * s, 215f, 265f, 0.025f * s), Spray);

        var hull = Shape.RoundedPolygon(0.03f * s, At(0.28f, 0.56f), At(0.74f, 0.5f), At(0.88f, 0.58f), At(0.7f, 0.7f), At(0.32f, 0.7f));
        canvas.Shadow(hull, new Color(0.03f, 0.08f, 0.18f, 0.4f), At(0, 0.02f), 0.03f * s);
        canvas.Fill(hull, Brush.Linear(At(0, 0.5f), Palette.Coral, At(0, 0.7f), Palette.Orange));
        canvas.Fill(Shape.Capsule(At(0.36f, 0.63f), At(0.78f, 0.6f), 0.018f * s), Color.White);

        // The rider, leaning into the turn.
        canvas.Fill(Shape.Capsule(At(0.5f, 0.53f), At(0.56f, 0.38f), 0.05f * s), Palette.Ink);
        canvas.Fill(Shape.Capsule(At(0.56f, 0.42f), At(0.68f, 0.48f), 0.025f * s), Palette.Ink);
        canvas.Fill(Shape.Circle(At(0.58f, 0.28f), 0.065f * s), Color.White);
        canvas.Fill(Shape.Circle(At(0.58f, 0.28f), 0.065f * s).Shell(0.012f * s), Palette.Ink);
        return canvas.ToTexture("GameIcon");
    }
}
