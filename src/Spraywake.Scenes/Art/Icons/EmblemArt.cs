/*
 * Paints five emblems in fixed 128-pixel canvas coordinates, where y grows downward and arc angles
 * run clockwise from the right. Each painter takes a canvas made by IconArt and fills it from back
 * to front: shadow, outline, body gradient, then details and gloss. Later fills cover earlier
 * ones, so the order of the calls is part of the picture. Painters share nothing but the constant
 * colours and the shape helpers at the end.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art.Icons.Drawing;
using Spraywake.Scenes.Look;
using static Spraywake.Scenes.Art.Icons.IconStyle;

namespace Spraywake.Scenes.Art.Icons;

/// <summary>The coloured icons: coin, cash, lock, trophy and star, each outlined in a deep shade of its colour.</summary>
internal static class EmblemArt
{
    /// <summary>
    /// Pixels the outline reaches beyond the shape, so a body must leave this margin, and room for
    /// the shadow, inside the canvas. The coin's radius of 50 becomes 54, ending 10 pixels from the
    /// edge.
    /// </summary>
    private const float OutlineWidth = 4f;

    private static readonly Metal Gold = new(Color.FromHex("#FFE98A"), Palette.Sun, Color.FromHex("#F39A1E"), Color.FromHex("#A85A08"));
    private static readonly Metal Silver = new(Color.FromHex("#F4F8FB"), Color.FromHex("#C5D1DB"), Color.FromHex("#8B9BAA"), Color.FromHex("#4D5C6B"));
    private static readonly Metal Money = new(Color.FromHex("#8EE6A4"), Palette.Leaf, Color.FromHex("#23924D"), Color.FromHex("#135C31"));
    private static readonly Color Keyhole = Color.FromHex("#6B3A0A");
    /// <summary>
    /// Partly transparent, so it lightens whatever is already painted and has to be filled after
    /// it.
    /// </summary>
    private static readonly Color Shine = new(1f, 1f, 1f, 0.55f);

    public static void Coin(DrawingCanvas canvas)
    {
        var coin = Shape.Circle(Center, 50f);
        Outlined(canvas, coin, Gold.Outline);
        canvas.Fill(coin, Gold.Vertical(Center, 50f));
        var face = Shape.Circle(Center, 38f);
        canvas.Fill(face.Grow(2f), Gold.Deep);
        // The gradient runs the opposite way to the rim's, dark on top, which makes the face look
        // sunk into the coin.
        canvas.Fill(face, Brush.Linear(Center - new Vector2(0, 38), Gold.Deep, Center + new Vector2(0, 38), Gold.Light));
        canvas.Fill(Star(Center + new Vector2(0, 3), 30f, 4f), Gold.Light);
        canvas.Fill(Shape.Arc(Center, 44f, 200f, 250f, 2.5f), Shine);
    }

    public static void Cash(DrawingCanvas canvas)
    {
        const float tilt = -8f;
        // Every off-centre part turns by the same tilt about the same point, so the border and
        // dots stay aligned with the note; the disc and dollar sign are centred and stay upright.
        var note = Shape.Box(new UiRect(16, 33, 96, 62), 10f).Rotate(tilt, Center);
        Outlined(canvas, note, Money.Outline);
        canvas.Fill(note, Money.Vertical(Center, 34f));
        canvas.Fill(Shape.Box(new UiRect(25, 42, 78, 44), 6f).Rotate(tilt, Center).Shell(1.5f), Money.Light);
        var dots = Shape.Union(Shape.Circle(Center - new Vector2(31, 0), 6f), Shape.Circle(Center + new Vector2(31, 0), 6f));
        canvas.Fill(dots.Rotate(tilt, Center), Money.Deep);
        canvas.Fill(Shape.Circle(Center, 17f), Money.Deep);
        canvas.Fill(Dollar(Center), Money.Light);
    }

    public static void Lock(DrawingCanvas canvas)
    {
        var shackle = Shape.Union(
            Shape.Arc(new(64, 50), 24f, 180f, 360f, 8f),
            Shape.Capsule(new(40, 50), new(40, 66), 8f),
            Shape.Capsule(new(88, 50), new(88, 66), 8f));
        var body = Shape.Box(new UiRect(22, 58, 84, 54), 14f);
        // One shadow for both parts, cast before either is filled. Calling Outlined for each would
        // drop the body's shadow onto the shackle.
        DropShadow(canvas, Shape.Union(shackle, body).Grow(OutlineWidth));
        canvas.Fill(shackle.Grow(OutlineWidth), Silver.Outline);
        canvas.Fill(shackle, Silver.Vertical(new(64, 50), 32f));
        // Painted after the shackle, so the body hides the legs' lower ends: they run down to 66
        // while the body starts at 58.
        canvas.Fill(body.Grow(OutlineWidth), Gold.Outline);
        canvas.Fill(body, Gold.Vertical(new(64, 85), 27f));
        canvas.Fill(Shape.Union(Shape.Circle(new(64, 79), 9f), Shape.Box(new UiRect(59, 80, 10, 18), 4f)), Keyhole);
        canvas.Fill(Shape.Box(new UiRect(30, 63, 68, 6), 3f), Shine);
    }

    public static void Trophy(DrawingCanvas canvas)
    {
        // A box with the lower half of a circle beneath it, both 68 wide. The box reaches y 42 and
        // the half circle starts at 40, an overlap that leaves no seam.
        var bowl = Shape.Union(
            Shape.Box(new UiRect(30, 16, 68, 26), 4f),
            Shape.Circle(new(64, 40), 34f).Intersect(Shape.Box(new UiRect(30, 40, 68, 40))));
        var handles = Shape.Union(
            Shape.Arc(new(32, 42), 15f, 90f, 270f, 6f),
            Shape.Arc(new(96, 42), 15f, -90f, 90f, 6f));
        var stand = Shape.Union(
            Shape.Box(new UiRect(56, 70, 16, 22)),
            Shape.Box(new UiRect(46, 86, 36, 10), 3f),
            Shape.Box(new UiRect(36, 94, 56, 16), 5f));
        // Joined before outlining, so no outline is drawn where bowl, handles and stand meet.
        var cup = Shape.Union(bowl, handles, stand);
        Outlined(canvas, cup, Gold.Outline);
        canvas.Fill(cup, Gold.Vertical(new(64, 60), 50f));
        canvas.Fill(Star(new(64, 42), 15f, 2f), Gold.Light);
        canvas.Fill(Shape.Arc(new(64, 40), 25f, 145f, 200f, 4f), Shine);
    }

    public static void Star(DrawingCanvas canvas)
    {
        // Five pixels low because a star reaches further up than down: before rounding it spans
        // about 13 to 114, nearly centred on 64.
        var star = Star(Center + new Vector2(0, 5), 56f, 6f);
        Outlined(canvas, star, Gold.Outline);
        canvas.Fill(star, Gold.Vertical(Center, 52f));
        // Shrinking the star first keeps the gloss 9 pixels inside its edge; the circle limits it
        // to the upper left.
        var gloss = star.Grow(-9f).Intersect(Shape.Circle(Center + new Vector2(-18, -30), 44f));
        canvas.Fill(gloss, Shine);
    }

    /// <summary>Shadow and outline under a shape.</summary>
    private static void Outlined(DrawingCanvas canvas, Shape shape, Color outline)
    {
        // Call this before filling the shape itself, since the grown copy covers the whole shape
        // and only its rim should remain visible.
        var grown = shape.Grow(OutlineWidth);
        DropShadow(canvas, grown);
        canvas.Fill(grown, outline);
    }

    /// <summary>A five-pointed star, point up, with rounded points.</summary>
    private static Shape Star(Vector2 centre, float radius, float rounding)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Corners are 36 degrees apart, starting straight up at -90. Even ones are tips and
            // odd ones notches, so a radius of 56 puts the notches at about 26.9.
            float angle = (i * 36f - 90f) * MathF.PI / 180f;
            float reach = i % 2 == 0 ? radius : radius * 0.48f;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
        }
        return Shape.RoundedPolygon(rounding, points);
    }

    /// <summary>
    /// The two arcs' circles touch at the centre. The lower arc ends at 510, which is 150 plus a
    /// full turn, so it sweeps 240 degrees clockwise from its top.
    /// </summary>
    private static Shape Dollar(Vector2 centre) => Shape.Union(
        Shape.Arc(centre - new Vector2(0, 6), 6f, 330f, 90f, 2.5f),
        Shape.Arc(centre + new Vector2(0, 6), 6f, 270f, 510f, 2.5f),
        Shape.Capsule(centre - new Vector2(0, 15), centre + new Vector2(0, 15), 2f));

    /// <summary>The shades of one material, lightest to the outline.</summary>
    private readonly record struct Metal(Color Light, Color Base, Color Deep, Color Outline)
    {
        /// <summary>Light on top, deep below, over a shape centred at the point with the given half height.</summary>
        public Brush Vertical(Vector2 centre, float halfHeight) =>
            Brush.Linear(centre - new Vector2(0, halfHeight), Light, centre + new Vector2(0, halfHeight), Deep);
    }
}
