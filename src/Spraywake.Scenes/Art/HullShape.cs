using System.Numerics;

namespace Spraywake.Scenes.Art;

/// <summary>
/// A planing hull as cross-sections from stern to bow: a V bottom rising to the deck, a bow that
/// narrows and lifts. Shared by the craft and the pace boat. Sizes in metres; the keel sits
/// <see cref="Keel"/> under the waterline at the stern.
/// </summary>
internal readonly record struct HullShape(float Length, float Width, float Height, float NoseSharpness, float NoseRise)
{
    public const float Keel = -0.22f;

    /// <summary>Corners round each section, from the keel up the right side and down the left.</summary>
    public const int Sides = 11;

    // Closer together toward the bow, where the shape changes fastest.
    private static readonly float[] Stations = [0f, 0.08f, 0.25f, 0.45f, 0.62f, 0.76f, 0.87f, 0.95f, 1f];

    // The right half of a section: (share of half width, share of height above the keel).
    private static readonly Vector2[] RightHalf = [new(0, 0), new(0.5f, 0.07f), new(0.88f, 0.28f), new(1f, 0.52f), new(0.96f, 0.8f), new(0.8f, 1f)];

    public float DeckY => Keel + Height;

    public IReadOnlyList<float> StationList => Stations;

    /// <summary>Side index of the top face between the two deck edges.</summary>
    public static bool IsDeck(int side) => side == 5;

    /// <summary>Side indices of the V bottom below the chines.</summary>
    public static bool IsBottom(int side) => side is 0 or 1 or 9 or 10;

    /// <summary>Side indices of the band just above the widest line, both sides.</summary>
    public static bool IsUpperBand(int side) => side is 3 or 7;

    public List<Vector3[]> Sections() => Stations.Select(Section).ToList();

    /// <summary>The section at <paramref name="t"/> along the length, 0 at the stern and 1 at the bow.</summary>
    public Vector3[] Section(float t)
    {
        float z = (t - 0.5f) * Length;
        float half = Width * 0.5f * WidthAt(t);
        float keel = Keel + NoseRise * MathF.Pow(MathF.Max(0, (t - 0.45f) / 0.55f), 2);
        float h = DeckAt(t) - keel;
        var ring = new Vector3[Sides];
        for (int i = 0; i < RightHalf.Length; i++)
            ring[i] = new Vector3(RightHalf[i].X * half, keel + RightHalf[i].Y * h, z);
        for (int i = 1; i < RightHalf.Length; i++)
            ring[Sides - i] = ring[i] with { X = -ring[i].X };
        return ring;
    }

    /// <summary>The deck's height at <paramref name="t"/>: level, then falling toward the bow.</summary>
    public float DeckAt(float t)
    {
        if (t <= 0.7f)
            return DeckY;
        float noseTop = Keel + NoseRise + 0.3f * Height;
        return DeckY - (DeckY - noseTop) * MathF.Pow((t - 0.7f) / 0.3f, 1.5f);
    }

    /// <summary>The deck's height at a distance <paramref name="z"/> from the middle.</summary>
    public float DeckAtZ(float z) => DeckAt(0.5f + z / Length);

    private float WidthAt(float t)
    {
        if (t < 0.4f)
            return 0.88f + 0.12f * t / 0.4f;
        float u = (t - 0.4f) / 0.6f;
        float tip = 0.06f + 0.3f * (1 - NoseSharpness);
        float power = 1.3f + 2.5f * (1 - NoseSharpness);
        return tip + (1 - tip) * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow(u, power)));
    }
}
