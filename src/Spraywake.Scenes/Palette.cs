using Spraywake.Engine.Rendering;

namespace Spraywake.Scenes;

/// <summary>The game's colours, kept in one place so every scene agrees.</summary>
public static class Palette
{
    public static readonly Color SkyZenith = Color.FromHex("#2F86D6");
    public static readonly Color SkyHorizon = Color.FromHex("#BDE6F6");
    public static readonly Color Water = Color.FromHex("#1AA6B7");
    public static readonly Color Coral = Color.FromHex("#FF6B5A");
    public static readonly Color Sun = Color.FromHex("#FFC93C");
    public static readonly Color Leaf = Color.FromHex("#3DBE6C");
}
