using Spraywake.Engine.Rendering;

namespace Spraywake.Scenes.Look;

/// <summary>
/// The game's colours, kept in one place so every scene agrees: the sky and sea, the lamps, and
/// every colour of the UI. Models keep their own paint in Art.
/// </summary>
public static class Palette
{
    public static readonly Color SkyZenith = Color.FromHex("#2F86D6");
    public static readonly Color SkyHorizon = Color.FromHex("#BDE6F6");
    public static readonly Color NightZenith = Color.FromHex("#050A1F");
    public static readonly Color NightHorizon = Color.FromHex("#1A2B52");
    public static readonly Color Water = Color.FromHex("#1AA6B7");
    public static readonly Color Leaf = Color.FromHex("#3DBE6C");
    /// <summary>Glow of a buoy lamp on the left side of a course.</summary>
    public static readonly Color PortLamp = Color.FromHex("#FF8A1F");
    /// <summary>Glow of a buoy lamp on the right side of a course.</summary>
    public static readonly Color StarboardLamp = Color.FromHex("#3DFF8E");

    // The UI's colours: buttons, ribbons and text.
    public static readonly Color Ink = Color.FromHex("#1B2A4A");
    public static readonly Color MutedInk = Color.FromHex("#5B6B86");
    public static readonly Color Go = Color.FromHex("#22B35A");
    public static readonly Color Sea = Color.FromHex("#1E88E5");
    public static readonly Color Coral = Color.FromHex("#FF6B5A");
    public static readonly Color Sun = Color.FromHex("#FFC93C");
    public static readonly Color Orange = Color.FromHex("#FF8A1F");
    public static readonly Color Violet = Color.FromHex("#7C4DFF");
    public static readonly Color Orchid = Color.FromHex("#9B59FF");
    public static readonly Color Pink = Color.FromHex("#FF5FA8");
    public static readonly Color Azure = Color.FromHex("#2F8BFF");
    /// <summary>A light grey for a choice not taken.</summary>
    public static readonly Color Slate = Color.FromHex("#8A96A8");
    /// <summary>A dark grey-blue for the way back out: main menu, later, no.</summary>
    public static readonly Color Steel = Color.FromHex("#5B7089");
    public static readonly Color Card = Color.FromHex("#EEF4FA");
    public static readonly Color Mist = Color.FromHex("#D5DEE8");
    public static readonly Color Night = Color.FromHex("#14213D");
    /// <summary>The keyboard and gamepad focus frame.</summary>
    public static readonly Color Focus = Color.FromHex("#FFE14D");

    // The dark panels of the UI test screen.
    public static readonly Color Navy = Color.FromHex("#1F3552");
    public static readonly Color DeepNavy = Color.FromHex("#182B44");
    public static readonly Color NavyTrack = Color.FromHex("#2E4A6E");
    public static readonly Color NavyCaption = Color.FromHex("#B9CBE0");
    public static readonly Color Denim = Color.FromHex("#3D6FA8");

    /// <summary>The veil under a dialog.</summary>
    public static readonly Color Shade = new(0.03f, 0.07f, 0.15f, 0.6f);
    /// <summary>The deep veil of a scene change.</summary>
    public static readonly Color LoadingShade = new(0.05f, 0.11f, 0.22f, 0.92f);
    /// <summary>The dark see-through plate of a HUD reading.</summary>
    public static readonly Color Chip = new(0.04f, 0.1f, 0.2f, 0.58f);
    /// <summary>A light sea-tinted tile on a white panel.</summary>
    public static readonly Color Tile = new(0.12f, 0.65f, 0.79f, 0.14f);
    /// <summary>White text a little see-through, for captions over a chip.</summary>
    public static readonly Color Caption = Color.White.WithAlpha(0.75f);
    /// <summary>The empty part of a HUD gauge.</summary>
    public static readonly Color GaugeTrack = Color.White.WithAlpha(0.18f);

    // Tints a button's colour takes when pressed and under the pointer.
    public static readonly Color PressedTint = new(0.82f, 0.82f, 0.82f);
    public static readonly Color HighlightTint = new(1.14f, 1.14f, 1.14f);
}
