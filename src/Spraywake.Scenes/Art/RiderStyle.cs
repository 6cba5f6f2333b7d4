using Spraywake.Engine.Rendering;

namespace Spraywake.Scenes.Art;

/// <summary>A rider's outfit: suit, life vest, gloves and boots, skin, and helmet with its stripe and add-ons.</summary>
public sealed record RiderStyle(
    string Name,
    Color Suit,
    Color SuitAccent,
    Color Vest,
    Color Skin,
    Color Helmet,
    Color HelmetStripe,
    HelmetKind Kind,
    bool Crest,
    bool Peak)
{

    /// <summary>The four riders the player can choose, in selection order.</summary>
    public static IReadOnlyList<RiderStyle> Player { get; } =
    [
        new("Coral", Color.FromHex("#FF6B5A"), ArtColors.Snow, Color.FromHex("#FFD23F"), Color.FromHex("#F2C6A0"),
            ArtColors.Snow, Color.FromHex("#FF6B5A"), HelmetKind.OpenFace, Crest: false, Peak: true),
        new("Marlin", Color.FromHex("#1E88E5"), Color.FromHex("#0D3B66"), Color.FromHex("#FF8F00"), Color.FromHex("#C98E62"),
            Color.FromHex("#FFD21F"), Color.FromHex("#1E88E5"), HelmetKind.FullFace, Crest: false, Peak: false),
        new("Kiwi", Color.FromHex("#74D13A"), Color.FromHex("#1D6B36"), Color.FromHex("#E8368F"), Color.FromHex("#8D5A3B"),
            Color.FromHex("#E8368F"), ArtColors.Snow, HelmetKind.OpenFace, Crest: true, Peak: false),
        new("Nova", Color.FromHex("#7B3FE4"), Color.FromHex("#18C6D8"), Color.FromHex("#18C6D8"), Color.FromHex("#E0AC82"),
            ArtColors.Charcoal, Color.FromHex("#18C6D8"), HelmetKind.FullFace, Crest: true, Peak: false),
    ];

    /// <summary>The rivals' riders, in team colours matching <see cref="CraftStyle.Rivals"/>.</summary>
    public static IReadOnlyList<RiderStyle> Rivals { get; } =
    [
        new("Rival Ember", ArtColors.Charcoal, Color.FromHex("#FF5A1F"), Color.FromHex("#FF5A1F"), Color.FromHex("#D9A27A"),
            Color.FromHex("#FF5A1F"), ArtColors.Charcoal, HelmetKind.FullFace, Crest: false, Peak: false),
        new("Rival Orchid", Color.FromHex("#E040FB"), ArtColors.Snow, ArtColors.Snow, Color.FromHex("#F0C29C"),
            ArtColors.Snow, Color.FromHex("#E040FB"), HelmetKind.FullFace, Crest: true, Peak: false),
        new("Rival Frost", ArtColors.Snow, Color.FromHex("#00C2D1"), Color.FromHex("#00C2D1"), Color.FromHex("#A8714E"),
            Color.FromHex("#00C2D1"), ArtColors.Snow, HelmetKind.OpenFace, Crest: false, Peak: true),
    ];
}
