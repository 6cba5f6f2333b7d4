using Spraywake.Engine.Rendering;

namespace Spraywake.Scenes;

/// <summary>The game's colours, kept in one place so every scene agrees.</summary>
public static class Palette
{
    public static readonly Color SkyZenith = Color.FromHex("#2F86D6");
    public static readonly Color SkyHorizon = Color.FromHex("#BDE6F6");
    public static readonly Color NightZenith = Color.FromHex("#050A1F");
    public static readonly Color NightHorizon = Color.FromHex("#1A2B52");
    public static readonly Color Water = Color.FromHex("#1AA6B7");
    public static readonly Color Coral = Color.FromHex("#FF6B5A");
    public static readonly Color Sun = Color.FromHex("#FFC93C");
    public static readonly Color Leaf = Color.FromHex("#3DBE6C");
    /// <summary>Glow of a buoy lamp on the left side of a course.</summary>
    public static readonly Color PortLamp = Color.FromHex("#FF8A1F");
    /// <summary>Glow of a buoy lamp on the right side of a course.</summary>
    public static readonly Color StarboardLamp = Color.FromHex("#3DFF8E");
}
