using Spraywake.Engine.Rendering;

namespace Spraywake.Scenes.Art;

/// <summary>
/// The shape and paint of one craft. Sizes are metres: <see cref="Height"/> runs from the keel to
/// the deck; <see cref="NoseSharpness"/> goes from 0 (a blunt bow) to 1 (a needle).
/// </summary>
public sealed record CraftStyle(
    string Name,
    float Length,
    float Width,
    float Height,
    float NoseSharpness,
    float NoseRise,
    float SeatLength,
    CraftExtras Extras,
    Color Body,
    Color Accent,
    Color Deck,
    Color Seat,
    Color Trim)
{

    /// <summary>The four craft the player can ride, in selection order.</summary>
    public static IReadOnlyList<CraftStyle> Player { get; } =
    [
        new("Reef Runner", 3.2f, 1.15f, 0.72f, 0.45f, 0.35f, 0.95f, CraftExtras.Headlamps,
            Color.FromHex("#FF4F5E"), ArtColors.Snow, Color.FromHex("#FFB3B8"), Color.FromHex("#1FB7C9"), ArtColors.Charcoal),
        new("Sun Dart", 3.5f, 0.98f, 0.62f, 0.95f, 0.3f, 0.85f, CraftExtras.Spoiler | CraftExtras.Fin,
            Color.FromHex("#FFD21F"), Color.FromHex("#FF7A1A"), Color.FromHex("#FFE680"), ArtColors.Charcoal, ArtColors.Charcoal),
        new("Lagoon Bull", 3.0f, 1.35f, 0.82f, 0.05f, 0.4f, 1.05f, CraftExtras.Sponsons | CraftExtras.Bumper,
            Color.FromHex("#47D65A"), Color.FromHex("#8A3FFC"), Color.FromHex("#B9F5B0"), Color.FromHex("#8A3FFC"), ArtColors.Charcoal),
        new("Tide Hawk", 3.35f, 1.1f, 0.7f, 0.7f, 0.5f, 0.9f, CraftExtras.Hump | CraftExtras.Fin | CraftExtras.Headlamps,
            Color.FromHex("#2F6BFF"), ArtColors.Snow, Color.FromHex("#A9C4FF"), Color.FromHex("#FF9F1C"), ArtColors.Charcoal),
    ];

    /// <summary>The rivals' craft: the player's shapes in the rivals' own paint.</summary>
    public static IReadOnlyList<CraftStyle> Rivals { get; } =
    [
        Player[0] with { Name = "Rival Ember", Body = ArtColors.Charcoal, Accent = Color.FromHex("#FF5A1F"), Deck = Color.FromHex("#50545E"), Seat = Color.FromHex("#FF5A1F") },
        Player[1] with { Name = "Rival Orchid", Body = Color.FromHex("#E040FB"), Accent = ArtColors.Snow, Deck = Color.FromHex("#F6D4FF"), Seat = ArtColors.Charcoal },
        Player[3] with { Name = "Rival Frost", Body = ArtColors.Snow, Accent = Color.FromHex("#00C2D1"), Deck = Color.FromHex("#CFEFF2"), Seat = Color.FromHex("#00C2D1") },
    ];
}
