/*
 * Holds fixed colours, parsed from hex strings when the class is initialised, for the model
 * builders to pass into their shapes. A change here recolours each model that uses the entry, so a
 * colour meant for one model belongs in that model's class.
 */
using Spraywake.Engine.Rendering;

namespace Spraywake.Scenes.Art;

/// <summary>The colours several models share; each model keeps its own signature colours.</summary>
internal static class ArtColors
{
    public static readonly Color Charcoal = Color.FromHex("#2B2F3A");
    public static readonly Color Snow = Color.FromHex("#F4F6F8");
    public static readonly Color Glass = Color.FromHex("#3A5A78");
    public static readonly Color Sand = Color.FromHex("#F5D98B");
    public static readonly Color WetSand = Color.FromHex("#D9B86A");
    public static readonly Color Grass = Color.FromHex("#4CC35A");
    public static readonly Color DeepGrass = Color.FromHex("#2E9E4A");
    public static readonly Color Rock = Color.FromHex("#8C8F99");
    public static readonly Color DarkRock = Color.FromHex("#6B6F7A");
    public static readonly Color Wood = Color.FromHex("#B5773D");
    public static readonly Color DarkWood = Color.FromHex("#8A5529");
    public static readonly Color Thatch = Color.FromHex("#E8B859");
    /// <summary>
    /// The coin sets Gold against DeepGold on its disc and DeepGold against PaleGold on its stars,
    /// so the three must stay distinct for the star to show.
    /// </summary>
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color DeepGold = Color.FromHex("#E39B00");
    public static readonly Color PaleGold = Color.FromHex("#FFE98A");
    public static readonly Color LampYellow = Color.FromHex("#FFE45C");
    public static readonly Color BuoyRed = Color.FromHex("#F0373C");
}
