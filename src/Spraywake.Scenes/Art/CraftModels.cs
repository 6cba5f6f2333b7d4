/*
 * Builds a craft from a style as a root with a hull mesh, a separate handlebar mesh and an empty
 * seat node. The index-based entry points look up a style and pass it to the overload that does
 * the work. There, Layout turns the style's measures into the deck height, seat point and bar
 * point, and the geometry is placed from these, so hull, bars and rider stay aligned when a style
 * changes size. Optional extras are added to the hull's own shape, which leaves the bars free to
 * turn alone.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Scenes.Art;

/// <summary>
/// The personal water craft: a hull with its seat and hood, turning handlebars, and a seat anchor
/// for the rider. The root sits at the waterline under the hull's middle, facing +Z.
/// </summary>
public static class CraftModels
{
    public const string HullPart = "Hull";

    /// <summary>The child that carries the bars; turn it about Y to steer.</summary>
    public const string HandlebarsPart = "Handlebars";

    /// <summary>The empty child where a rider's root goes.</summary>
    public const string SeatAnchor = "Seat";

    /// <summary>Where the right grip is from the seat anchor; the left grip mirrors it in X.</summary>
    public static readonly Vector3 GripOffset = new(0.3f, 0.36f, 0.655f);

    private const float Keel = HullShape.Keel;
    /// <summary>
    /// Layout adds this to the deck height, so the seat anchor lies on top of the bench, whose box
    /// is centred half this height above the deck.
    /// </summary>
    private const float SeatHeight = 0.2f;

    /// <summary>One of the player's four craft, 0 to 3 (the vehicle number less one).</summary>
    public static GameObject Build(ArtCache art, Transform? parent, int index) => Build(art, parent, CraftStyle.Player[index]);

    /// <summary>A rival's craft, 0 to <see cref="CraftStyle.Rivals"/> less one.</summary>
    public static GameObject BuildRival(ArtCache art, Transform? parent, int rivalIndex) => Build(art, parent, CraftStyle.Rivals[rivalIndex]);

    public static GameObject Build(ArtCache art, Transform? parent, CraftStyle style)
    {
        var layout = new Layout(style);
        var root = Parts.Node(art, style.Name, parent);
        // The cache key holds only the style's name, so two styles sharing a name within one cache
        // would both get the shape built first. Names must differ across player and rival styles.
        Parts.Mesh(art, HullPart, root.Transform, art.Mesh($"craft/{style.Name}/hull", b => Hull(b, style, layout)));
        // The bars are modelled round their own origin and moved here by position, so turning this
        // child about Y pivots them on the steering column.
        Parts.Mesh(art, HandlebarsPart, root.Transform, art.Mesh($"craft/{style.Name}/bars", b => Handlebars(b, style)),
            position: layout.Bars);
        Parts.Node(art, SeatAnchor, root.Transform, layout.Seat);
        return root;
    }

    private static ShapeBuilder Hull(ShapeBuilder b, CraftStyle s, Layout l)
    {
        var bottom = s.Body * 0.62f;
        var hull = l.Hull;
        // The accent band stops before this gap: with 8 stations it covers gaps 0 to 4, and later
        // gaps fall through to the deck or body colour. The bottom test comes first and so wins
        // over the others.
        int accentEnd = hull.StationList.Count - 3;
        b.Loft(hull.Sections(), (gap, side) =>
            HullShape.IsBottom(side) ? bottom
            : HullShape.IsUpperBand(side) && gap < accentEnd ? s.Accent
            : HullShape.IsDeck(side) ? s.Deck
            : s.Body, bottom, s.Body);

        // Seat: a padded bench with a darker base.
        float seatZ = l.Seat.Z;
        b.TaperedBox(new Vector3(0, l.DeckY + SeatHeight * 0.5f, seatZ), new Vector3(0.5f, SeatHeight, s.SeatLength),
            new Vector2(0.42f, s.SeatLength - 0.12f), s.Seat);
        b.Box(new Vector3(0, l.DeckY + 0.03f, seatZ - s.SeatLength * 0.5f - 0.06f), new Vector3(0.34f, 0.06f, 0.16f), s.Trim);

        // Hood: rises from the nose to the foot of the handlebar column.
        float hoodBack = seatZ + s.SeatLength * 0.5f;
        // The hood needs its back behind its front, which holds while the seat is shorter than 0.8
        // of the craft's length. At length 3 and seat length 1 it runs from z 0.2 to 0.9.
        float hoodFront = s.Length * 0.3f;
        // The bars are 0.56 above the deck, so the hood's back edge is 0.36 above it, or 0.46 with
        // the hump.
        float hoodTop = l.Bars.Y - (s.Extras.HasFlag(CraftExtras.Hump) ? 0.1f : 0.2f);
        float frontDeck = hull.DeckAtZ(hoodFront);
        float backHalf = s.Width * 0.3f, frontHalf = s.Width * 0.17f;
        // The corners are the lower four, then the upper four in the same order round the block.
        b.Block(
        [
            new(-backHalf, l.DeckY - 0.02f, hoodBack), new(backHalf, l.DeckY - 0.02f, hoodBack),
            new(frontHalf, frontDeck - 0.02f, hoodFront), new(-frontHalf, frontDeck - 0.02f, hoodFront),
            new(-backHalf * 0.8f, hoodTop, hoodBack), new(backHalf * 0.8f, hoodTop, hoodBack),
            new(frontHalf * 0.7f, frontDeck + 0.06f, hoodFront), new(-frontHalf * 0.7f, frontDeck + 0.06f, hoodFront),
        ], s.Body, s.Accent);
        // Windscreen in front of the bars.
        b.Block(
        [
            new(-backHalf * 0.7f, hoodTop - 0.02f, hoodBack + 0.08f), new(backHalf * 0.7f, hoodTop - 0.02f, hoodBack + 0.08f),
            new(backHalf * 0.7f, hoodTop - 0.1f, hoodBack + 0.3f), new(-backHalf * 0.7f, hoodTop - 0.1f, hoodBack + 0.3f),
            new(-backHalf * 0.6f, hoodTop + 0.1f, hoodBack + 0.06f), new(backHalf * 0.6f, hoodTop + 0.1f, hoodBack + 0.06f),
            new(backHalf * 0.6f, hoodTop + 0.02f, hoodBack + 0.1f), new(-backHalf * 0.6f, hoodTop + 0.02f, hoodBack + 0.1f),
        ], ArtColors.Glass);
        // Steering column up to the bars.
        b.Beam(new Vector3(0, hoodTop - 0.05f, hoodBack + 0.02f), l.Bars - new Vector3(0, 0.02f, 0.02f), 0.1f, 0.1f, s.Trim);
        // Foot mats either side of the seat and the jet nozzle under the stern.
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
            b.Box(new Vector3(x * s.Width * 0.3f, l.DeckY + 0.01f, seatZ - 0.05f), new Vector3(s.Width * 0.18f, 0.03f, s.SeatLength + 0.2f), s.Trim);
        // The turn about X lays the cylinder's axis along the craft, starting 0.05 inside the
        // stern.
        using (b.Place(new Vector3(0, Keel + 0.18f, -s.Length * 0.5f + 0.05f), new Vector3(-90, 0, 0)))
            b.Cylinder(Vector3.Zero, 0.12f, 0.09f, 0.22f, 8, s.Trim);
        // Grab handle behind the seat.
        float handleZ = seatZ - s.SeatLength * 0.5f - 0.18f;
        b.Beam(new Vector3(-0.16f, l.DeckY, handleZ), new Vector3(-0.14f, l.DeckY + 0.14f, handleZ - 0.04f), 0.05f, 0.05f, s.Trim);
        b.Beam(new Vector3(0.16f, l.DeckY, handleZ), new Vector3(0.14f, l.DeckY + 0.14f, handleZ - 0.04f), 0.05f, 0.05f, s.Trim);
        // The crossbar reaches 0.16 to each side while the uprights lean in to 0.14, so its ends
        // cover the joints.
        b.Beam(new Vector3(-0.16f, l.DeckY + 0.14f, handleZ - 0.04f), new Vector3(0.16f, l.DeckY + 0.14f, handleZ - 0.04f), 0.05f, 0.05f, s.Trim);
        Extras(b, s, l, hull, hoodBack, hoodFront, hoodTop, frontDeck);
        return b;
    }

    /// <summary>
    /// Adds to the hull's builder whatever the style's flags ask for. Each flag is tested by
    /// itself, so extras combine freely. The hood measures are handed over from Hull so that the
    /// scoop follows the hood's slope.
    /// </summary>
    private static void Extras(ShapeBuilder b, CraftStyle s, Layout l, HullShape hull, float hoodBack, float hoodFront, float hoodTop, float frontDeck)
    {
        float stern = -s.Length * 0.5f;
        if (s.Extras.HasFlag(CraftExtras.Spoiler))
        {
            float z = stern + 0.22f;
            // The struts lean aft and spread from 0.3 to 0.32 of the width, and the wing reaches
            // 0.475 to each side, so it overhangs them.
            foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                b.Beam(new Vector3(x * s.Width * 0.3f, l.DeckY, z + 0.08f), new Vector3(x * s.Width * 0.32f, l.DeckY + 0.34f, z), 0.05f, 0.1f, s.Trim);
            using (b.Place(new Vector3(0, l.DeckY + 0.38f, z), new Vector3(-8, 0, 0)))
                b.TaperedBox(Vector3.Zero, new Vector3(s.Width * 0.95f, 0.05f, 0.3f), new Vector2(s.Width * 0.9f, 0.24f), s.Accent, s.Body);
        }
        // On a craft 1 wide the fins start 0.44 from the centre line, inside the half width of
        // 0.5, and reach out to 0.62.
        if (s.Extras.HasFlag(CraftExtras.Sponsons))
            foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                b.Block(
                [
                    new(x * s.Width * 0.44f, Keel + 0.12f, stern + 0.1f), new(x * s.Width * 0.62f, Keel + 0.16f, stern + 0.1f),
                    new(x * s.Width * 0.6f, Keel + 0.16f, stern + 0.6f), new(x * s.Width * 0.46f, Keel + 0.14f, stern + 0.9f),
                    new(x * s.Width * 0.46f, Keel + 0.3f, stern + 0.1f), new(x * s.Width * 0.6f, Keel + 0.26f, stern + 0.1f),
                    new(x * s.Width * 0.58f, Keel + 0.24f, stern + 0.6f), new(x * s.Width * 0.48f, Keel + 0.26f, stern + 0.9f),
                ], s.Accent);
        if (s.Extras.HasFlag(CraftExtras.Hump))
        {
            // Air scoop on top of the tall hood.
            float z = (hoodBack + hoodFront) * 0.5f;
            // Halfway along, the hood's top is 0.03 above the mean of these two heights. This puts
            // y 0.01 below that surface, so the scoop's base is sunk into the hood.
            float y = (hoodTop + frontDeck) * 0.5f + 0.02f;
            b.Block(
            [
                new(-0.14f, y - 0.04f, z - 0.2f), new(0.14f, y - 0.04f, z - 0.2f), new(0.12f, y - 0.1f, z + 0.2f), new(-0.12f, y - 0.1f, z + 0.2f),
                new(-0.12f, y + 0.08f, z - 0.14f), new(0.12f, y + 0.08f, z - 0.14f), new(0.1f, y - 0.04f, z + 0.2f), new(-0.1f, y - 0.04f, z + 0.2f),
            ], s.Trim, s.Accent);
        }
        if (s.Extras.HasFlag(CraftExtras.Fin))
        {
            // A swept fin standing on the rear deck.
            float z = stern + 0.35f;
            // The foot runs from 0.2 to 0.7 ahead of the stern and the tip from 0.13 to 0.3, which
            // gives the backward sweep.
            b.Block(
            [
                new(-0.03f, l.DeckY, z - 0.15f), new(0.03f, l.DeckY, z - 0.15f), new(0.03f, l.DeckY, z + 0.35f), new(-0.03f, l.DeckY, z + 0.35f),
                new(-0.02f, l.DeckY + 0.36f, z - 0.22f), new(0.02f, l.DeckY + 0.36f, z - 0.22f), new(0.02f, l.DeckY + 0.36f, z - 0.05f), new(-0.02f, l.DeckY + 0.36f, z - 0.05f),
            ], s.Accent);
        }
        if (s.Extras.HasFlag(CraftExtras.Bumper))
        {
            // Five beams join stations 0 to 5, so a hull needs at least six stations. Point 3 of a
            // section must have a positive X, because the 0.03 that lifts the rail off the hull is
            // added before mirroring.
            for (int k = 0; k < 5; k++)
            {
                var start = hull.Section(hull.StationList[k])[3];
                var end = hull.Section(hull.StationList[k + 1])[3];
                foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                    b.Beam(start with { X = x * (start.X + 0.03f) }, end with { X = x * (end.X + 0.03f) }, 0.09f, 0.09f, s.Trim);
            }
        }
        if (s.Extras.HasFlag(CraftExtras.Headlamps))
        {
            // At 0.36 of the length the lamps are ahead of the hood, which ends at 0.3. The 70
            // degree turn tips them from upright to nearly straight ahead.
            float z = s.Length * 0.36f;
            float y = hull.DeckAtZ(z);
            foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
                using (b.Place(new Vector3(x * s.Width * 0.14f, y - 0.02f, z), new Vector3(70, 0, 0)))
                    b.Cylinder(Vector3.Zero, 0.08f, 0.07f, 0.08f, 6, s.Body, Color.FromHex("#FFF6C8"));
        }
    }

    private static ShapeBuilder Handlebars(ShapeBuilder b, CraftStyle s)
    {
        var spread = GripOffset.X;
        // The bar ends 0.24 from the middle and each grip covers 0.23 to 0.37, so they overlap by
        // 0.01 and leave no gap. Changing the grip length or the 0.06 affects that.
        b.Beam(new Vector3(-spread + 0.06f, 0, 0), new Vector3(spread - 0.06f, 0, 0), 0.05f, 0.05f, s.Trim);
        b.TaperedBox(new Vector3(0, 0.02f, 0.06f), new Vector3(0.22f, 0.1f, 0.14f), new Vector2(0.18f, 0.1f), s.Body, s.Accent);
        foreach (float x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            using (b.Place(new Vector3(x * spread, 0, 0), new Vector3(0, 0, 90)))
                b.Cylinder(new Vector3(0, -0.07f, 0), 0.035f, 0.035f, 0.14f, 6, s.Seat);
            // Mirrors on short stalks.
            b.Beam(new Vector3(x * (spread - 0.1f), 0.02f, 0.04f), new Vector3(x * (spread - 0.02f), 0.08f, 0.08f), 0.025f, 0.025f, s.Trim);
            b.Box(new Vector3(x * spread, 0.1f, 0.09f), new Vector3(0.1f, 0.055f, 0.025f), s.Body);
        }
        return b;
    }

    private readonly struct Layout(CraftStyle s)
    {
        public HullShape Hull { get; } = new(s.Length, s.Width, s.Height, s.NoseSharpness, s.NoseRise);

        public float DeckY { get; } = Keel + s.Height;

        /// <summary>
        /// An initialiser cannot read DeckY, so the deck height is worked out again here; change
        /// both together. The seat is a tenth of the length behind the middle.
        /// </summary>
        public Vector3 Seat { get; } = new(0, Keel + s.Height + SeatHeight, -0.1f * s.Length);

        /// <summary>
        /// The with applies to GripOffset before the addition, which puts the bars on the centre
        /// line, level with the grips a seated rider reaches for.
        /// </summary>
        public Vector3 Bars => Seat + GripOffset with { X = 0 };
    }
}
