/*
 * Builds the finish gate as one mesh under a single node, so no part of it can be moved on its
 * own. Build adds each tower with its float, pole and pennant, mirrored about x = 0, then calls
 * Banner on the same shape builder to hang the slab between them. The sizes hang together through
 * Span and Height, and the mesh key is a fixed string because the shape depends on constants only.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>
/// The finish: two striped towers on floats carrying a chequered banner across the course, with
/// pennants on top. The course passes through along ±Z; the root sits at the waterline in the middle.
/// </summary>
public static class FinishGateModel
{
    /// <summary>The clear width between the towers.</summary>
    public const float Span = 26f;

    /// <summary>
    /// Height of the banner's centre above the waterline: the banner is 2 m tall, so it spans 8 to
    /// 10 m.
    /// </summary>
    public const float Height = 9f;

    private const int Columns = 12;
    private static readonly Color Tower = Color.FromHex("#FF4F5E");
    private static readonly Color Pennant = Color.FromHex("#FFD21F");

    public static GameObject Build(ArtCache art, Transform? parent) =>
        Parts.Mesh(art, "Finish Gate", parent, art.Mesh("finish-gate", b =>
        {
            float towerX = Span / 2 + 0.7f;
            foreach (float x in (ReadOnlySpan<float>)[-towerX, towerX])
            {
                // Centred on the waterline, so its top is at 0.4 m, where the tower starts.
                b.Box(new Vector3(x, 0, 0), new Vector3(2.2f, 0.8f, 2.2f), ArtColors.Snow);
                // The profile's five segments run from base cap (0) to top cap (4), so walls 1 and
                // 3 are red and the rest white. The top lands at 0.4 + Height + 1.2 = 10.6 m,
                // exactly where the pole begins.
                using (b.Place(new Vector3(x, 0.4f, 0)))
                    b.Lathe([new(0, 0), new(0.75f, 0), new(0.65f, 3f), new(0.6f, 6f), new(0.55f, Height + 1.2f), new(0, Height + 1.2f)], 8,
                        (segment, _) => segment % 2 == 1 ? Tower : ArtColors.Snow, phaseDegrees: 22.5f);
                b.Beam(new Vector3(x, Height + 1.6f, 0), new Vector3(x, Height + 3f, 0), 0.08f, 0.08f, ArtColors.Charcoal);
                // The lower four corners collapse to one edge on the pole, leaving a flat
                // triangle; the sign of x points each tip away from the course.
                b.Block(
                [
                    new(x, Height + 2.2f, -0.03f), new(x, Height + 2.2f, 0.03f), new(x, Height + 2.2f, 0.03f), new(x, Height + 2.2f, -0.03f),
                    new(x, Height + 3f, -0.03f), new(x, Height + 3f, 0.03f), new(x + Math.Sign(x) * 1.2f, Height + 2.6f, 0.03f), new(x + Math.Sign(x) * 1.2f, Height + 2.6f, -0.03f),
                ], Pennant);
            }
            // The extra metre puts the ends at x = ±13.5, inside the towers centred on ±13.7, so
            // no gap shows.
            Banner(b, new Vector3(0, Height, 0), new Vector3(Span + 1, 2f, 0.3f));
            return b;
        }));

    /// <summary>A slab whose front and back are split into black and white squares, two rows high.</summary>
    private static void Banner(ShapeBuilder b, Vector3 centre, Vector3 size)
    {
        var h = size / 2;
        // Cells are 27 / 12 = 2.25 m wide and h.Y = 1 m high.
        float cell = size.X / Columns;
        for (int row = 0; row < 2; row++)
            for (int column = 0; column < Columns; column++)
            {
                float x0 = -h.X + cell * column, x1 = x0 + cell;
                float y0 = -h.Y + h.Y * row, y1 = y0 + h.Y;
                var color = (row + column) % 2 == 0 ? ArtColors.Charcoal : ArtColors.Snow;
                // Both faces list their corners in the same order, so only the sign of z in the
                // direction argument tells front from back.
                foreach (float z in (ReadOnlySpan<float>)[-h.Z, h.Z])
                    b.Quad(centre + new Vector3(x0, y0, z), centre + new Vector3(x1, y0, z), centre + new Vector3(x1, y1, z), centre + new Vector3(x0, y1, z),
                        new Vector3(0, 0, z), color);
            }
        // The edges: top, bottom and both ends.
        var trim = ArtColors.Charcoal;
        b.Quad(centre + new Vector3(-h.X, h.Y, -h.Z), centre + new Vector3(h.X, h.Y, -h.Z), centre + new Vector3(h.X, h.Y, h.Z), centre + new Vector3(-h.X, h.Y, h.Z), Vector3.UnitY, trim);
        b.Quad(centre + new Vector3(-h.X, -h.Y, -h.Z), centre + new Vector3(h.X, -h.Y, -h.Z), centre + new Vector3(h.X, -h.Y, h.Z), centre + new Vector3(-h.X, -h.Y, h.Z), -Vector3.UnitY, trim);
        foreach (float x in (ReadOnlySpan<float>)[-h.X, h.X])
            b.Quad(centre + new Vector3(x, -h.Y, -h.Z), centre + new Vector3(x, h.Y, -h.Z), centre + new Vector3(x, h.Y, h.Z), centre + new Vector3(x, -h.Y, h.Z), new Vector3(x, 0, 0), trim);
    }
}
