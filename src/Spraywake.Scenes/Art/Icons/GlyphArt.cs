/*
 * Builds the one-colour icons as shapes and paints nothing; colour is left to whoever fills the
 * result. Outline picks a builder for the icon, and the builders combine boxes, arcs, rounded
 * polygons and thick lines with unions and cut-outs. No shape is cached, so each call builds a new
 * one. Coordinates have y down and angles run clockwise from the right, which the turned arrows
 * and arc ends rely on.
 */
using System.Numerics;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art.Icons.Drawing;
using static Spraywake.Scenes.Art.Icons.IconStyle;

namespace Spraywake.Scenes.Art.Icons;

/// <summary>The outlines of the one-colour glyphs, on a 128-pixel grid.</summary>
internal static class GlyphArt
{
    /// <summary>
    /// An icon without an arm here throws, so a new one-colour icon needs its own. The four arrows
    /// share one shape: 90 degrees turns right into down.
    /// </summary>
    public static Shape Outline(Icon icon) => icon switch
    {
        Icon.ArrowRight => Arrow(0f),
        Icon.ArrowDown => Arrow(90f),
        Icon.ArrowLeft => Arrow(180f),
        Icon.ArrowUp => Arrow(270f),
        Icon.Jump => Jump(),
        Icon.Pause => Shape.Union(Box(32, 26, 56, 102, 7), Box(72, 26, 96, 102, 7)),
        Icon.Play => Shape.RoundedPolygon(8f, new(42, 22), new(108, 64), new(42, 106)),
        Icon.SpeakerOn => Shape.Union(Speaker(),
            Shape.Arc(Center, 22, -50, 50, 9f), Shape.Arc(Center, 42, -50, 50, 9f)),
        Icon.SpeakerOff => Shape.Union(Speaker(), Cross(new(94, 64), 14f, 9f)),
        Icon.Gear => Gear(),
        Icon.Close => Cross(Center, 30f, Stroke),
        Icon.Home => Home(),
        Icon.Restart => Restart(),
        Icon.Video => Video(),
        Icon.Check => Shape.Polyline(Stroke, new(28, 66), new(52, 90), new(100, 40)),
        Icon.SpeedUp => Shape.Union(Chevron(46f), Chevron(84f)),
        Icon.ReverseControl => Swirl(),
        _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, "Not a one-colour glyph."),
    };

    /// <summary>
    /// Takes the four edges, not a position and size: 32, 26, 56, 102 gives a box 24 wide and 76
    /// high.
    /// </summary>
    private static Shape Box(float left, float top, float right, float bottom, float radius) =>
        Shape.Box(new UiRect(left, top, right - left, bottom - top), radius);

    /// <summary>A fat arrow pointing right, turned about the centre.</summary>
    private static Shape Arrow(float degrees)
    {
        var head = Shape.RoundedPolygon(7f, new(58, 20), new(110, 64), new(58, 108));
        // Runs 12 pixels past the back of the head at x = 58, so its rounded right corners vanish
        // inside the head.
        var shaft = Box(18, 50, 70, 78, 6);
        return Shape.Union(head, shaft).Rotate(degrees, Center);
    }

    private static Shape Jump()
    {
        var head = Shape.RoundedPolygon(6f, new(64, 8), new(104, 48), new(24, 48));
        var shaft = Box(52, 40, 76, 74, 5);
        // Each arc is 2 * 13 * sin 65° = 23.6 wide, so the four run from x = 17 to about 111,
        // nearly even on the 128-pixel grid.
        return Shape.Union(head, shaft, Wave(new(17, 100), 4, 13f, 65f, 8f));
    }

    /// <summary>
    /// Crests and troughs of circle arcs in turn, each arc meeting the next where their centres'
    /// midpoint lies, so the line runs on smoothly.
    /// </summary>
    private static Shape Wave(Vector2 start, int arcs, float radius, float halfAngle, float halfWidth)
    {
        var (sin, cos) = MathF.SinCos(halfAngle * MathF.PI / 180f);
        var parts = new Shape[arcs];
        // Each arc's left end is the start, or the previous arc's right end.
        for (int i = 0; i < arcs; i++)
        {
            bool crest = i % 2 == 0;
            // A crest's centre lies below the line and a trough's above it, by radius * cos, which
            // puts the ends of each arc on the start's height. Neighbouring centres are then two
            // radii apart, so the circles touch where the arcs join.
            var centre = start + new Vector2((2 * i + 1) * radius * sin, crest ? radius * cos : -radius * cos);
            // The top of a circle is at 270 degrees and the bottom at 90, because y runs down.
            float middle = crest ? 270f : 90f;
            parts[i] = Shape.Arc(centre, radius, middle - halfAngle, middle + halfAngle, halfWidth);
        }
        return Shape.Union(parts);
    }

    /// <summary>
    /// The cone overlaps the box from x = 34 to 40 and flares from 36 to 84 pixels high.
    /// </summary>
    private static Shape Speaker() => Shape.Union(
        Box(16, 46, 40, 82, 4),
        Shape.RoundedPolygon(4f, new(34, 46), new(62, 22), new(62, 106), new(34, 82)));

    private static Shape Cross(Vector2 centre, float reach, float halfWidth) => Shape.Union(
        Shape.Capsule(centre - new Vector2(reach), centre + new Vector2(reach), halfWidth),
        Shape.Capsule(centre + new Vector2(reach, -reach), centre + new Vector2(-reach, reach), halfWidth));

    private static Shape Gear()
    {
        // Slot 0 is the disc, the other eight the teeth, one every 45 degrees starting at the top.
        var parts = new Shape[9];
        parts[0] = Shape.Circle(Center, 40f);
        for (int i = 0; i < 8; i++)
            parts[i + 1] = Box(51, 10, 77, 34, 5).Rotate(i * 45f, Center);
        // The hole is cut last, from the union, so it goes through whatever part covers the
        // middle.
        return Shape.Union(parts).Subtract(Shape.Circle(Center, 17f));
    }

    private static Shape Home()
    {
        var roof = Shape.RoundedPolygon(6f, new(64, 12), new(118, 62), new(10, 62));
        var chimney = Box(84, 20, 98, 50, 3);
        var walls = Box(26, 52, 102, 112, 6);
        // Reaches below the walls' bottom edge at 112, so the door is open at the ground and its
        // rounded lower corners fall outside the house.
        var door = Box(54, 78, 74, 130, 6);
        return Shape.Union(roof, chimney, walls).Subtract(door);
    }

    private static Shape Restart()
    {
        // Sweeps 295 degrees clockwise from the upper right, leaving a 65-degree gap near the top
        // for the arrow head to point into.
        const float radius = 38f, from = -45f, to = 250f;
        var ring = Shape.Arc(Center, radius, from, to, Stroke);
        return Shape.Union(ring, ArrowHead(Center, radius, to));
    }

    /// <summary>A head at the end of a clockwise arc, pointing on along it.</summary>
    private static Shape ArrowHead(Vector2 centre, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var outward = new Vector2(cos, sin);
        // The outward direction turned a quarter clockwise, which is the way the arc is heading:
        // at 180 degrees, the left side, it gives (0, -1), straight up.
        var ahead = new Vector2(-sin, cos);
        var end = centre + outward * radius;
        // A base of 48 pixels across the stroke and a tip 30 pixels ahead of the arc's end.
        return Shape.RoundedPolygon(3f, end + outward * 24f, end + ahead * 30f, end - outward * 24f);
    }

    private static Shape Video()
    {
        var body = Box(10, 32, 84, 96, 12);
        // The narrow end starts at x = 76, inside the body's right edge at 84, so the two join.
        var lens = Shape.RoundedPolygon(5f, new(76, 64), new(118, 38), new(118, 90));
        var play = Shape.RoundedPolygon(3f, new(36, 50), new(60, 64), new(36, 78));
        return Shape.Union(body, lens).Subtract(play);
    }

    /// <summary>
    /// The apex lies 12 pixels above tipY and the ends 22 below it: 46 gives an apex at y = 34 and
    /// ends at 68.
    /// </summary>
    private static Shape Chevron(float tipY) =>
        Shape.Polyline(Stroke, new(28, tipY + 22), new(64, tipY - 12), new(100, tipY + 22));

    /// <summary>A spiral of half circles whose centres take turns, ending in an arrow head.</summary>
    private static Shape Swirl()
    {
        // Both the distance between the two centres and the growth of the radius per turn; they
        // must match for the half circles to join. The turns meet at x = 55 and then x = 111, both
        // on y = 57.
        const float step = 14f;
        var a = new Vector2(69f, 57f);
        var b = a + new Vector2(step, 0f);
        var turns = new Shape[3];
        for (int i = 0; i < turns.Length; i++)
        {
            bool lower = i % 2 == 0;
            turns[i] = Shape.Arc(lower ? a : b, step * (i + 1), lower ? 0f : 180f, lower ? 180f : 360f, 8f);
        }
        // The head belongs on centre a because the last of three turns is a lower one; an even
        // number of turns would end around b, on the right.
        return Shape.Union([.. turns, ArrowHead(a, step * turns.Length, 180f)]);
    }
}
