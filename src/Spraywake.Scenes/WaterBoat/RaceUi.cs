using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art.Icons;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The pieces every race screen is made of, in one look: white rounded panels with a coloured
/// title ribbon, chunky tinted buttons with a drawn icon, dark translucent chips for the HUD.
/// Positions are canvas units from the anchor point, y up.
/// </summary>
internal sealed class RaceUi(Scene scene)
{
    public static readonly Color Ink = Color.FromHex("#16324F");
    public static readonly Color SoftInk = Color.FromHex("#4A6580");
    public static readonly Color Sea = Color.FromHex("#1FA7C9");
    public static readonly Color Go = Color.FromHex("#2FB561");
    public static readonly Color Orange = Color.FromHex("#FF8A1F");
    public static readonly Color Coral = Color.FromHex("#F2545B");
    public static readonly Color Violet = Color.FromHex("#8E3BF0");
    public static readonly Color Steel = Color.FromHex("#5B7089");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color ChipColor = new(0.04f, 0.1f, 0.2f, 0.58f);
    public static readonly Color ShadeColor = new(0.02f, 0.06f, 0.12f, 0.55f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    private const float RibbonHeight = 74f;

    public IconLibrary Icons { get; } = new();

    /// <summary>A canvas of its own over the whole window.</summary>
    public GameObject Canvas(string name, int sortOrder, bool active = true)
    {
        var root = scene.CreateUIObject(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        root.SetActive(active);
        return root;
    }

    /// <summary>An empty rectangle: anchored at <paramref name="anchor"/> of its parent, its pivot there too unless given.</summary>
    public GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null, bool active = true)
    {
        var obj = scene.CreateUIObject(name, parent);
        var rect = (RectTransform)obj.Transform;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        obj.SetActive(active);
        return obj;
    }

    /// <summary>A full-window veil that stops the pointer, so nothing under a dialog can be pressed.</summary>
    public Image Shade(string name, Transform parent, Color? color = null)
    {
        var obj = scene.CreateUIObject(name, parent);
        ((RectTransform)obj.Transform).Stretch();
        var image = obj.AddComponent<Image>();
        image.Color = color ?? ShadeColor;
        return image;
    }

    /// <summary>A white rounded panel with a soft shadow.</summary>
    public Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        var image = Node(name, parent, anchor, position, size, active: active).AddComponent<Image>();
        image.Sprite = Icons.Get(Icon.Panel);
        image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A panel with a coloured title ribbon across its top; the title label is returned with it.</summary>
    public (Image Panel, Text Title) Dialog(string name, Transform parent, Vector2 size, Color ribbon, string title, Vector2? position = null)
    {
        var panel = Panel(name, parent, Centre, position ?? Vector2.Zero, size);
        var band = Node(name + "Ribbon", panel.transform, Top, new Vector2(0, -14), new Vector2(size.X - 36, RibbonHeight)).AddComponent<Image>();
        band.Sprite = Icons.Get(Icon.Button);
        band.Type = ImageType.Sliced;
        band.Color = ribbon;
        var label = Label(name + "Title", band.transform, Centre, Vector2.Zero, new Vector2(size.X - 60, RibbonHeight), title, 40f, Color.White);
        return (panel, label);
    }

    /// <summary>A dark see-through rounded plate for HUD readings over the race.</summary>
    public Image Chip(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var image = Node(name, parent, anchor, position, size, pivot).AddComponent<Image>();
        image.Color = ChipColor;
        image.CornerRadius = MathF.Min(size.X, size.Y) * 0.5f;
        return image;
    }

    public Image Picture(string name, Transform parent, Icon icon, Vector2 anchor, Vector2 position, float size, Color? tint = null)
    {
        var image = Node(name, parent, anchor, position, new Vector2(size)).AddComponent<Image>();
        image.Sprite = Icons.Get(icon);
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    public Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string content, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Node(name, parent, anchor, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>
    /// A chunky rounded button in <paramref name="color"/> with an optional icon before its caption,
    /// pressed by pointer or by any of <paramref name="keys"/> and <paramref name="pads"/> while it shows.
    /// </summary>
    public Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption,
        Icon? icon = null, float fontSize = 30f, Key[]? keys = null, GamepadButton[]? pads = null, bool active = true)
    {
        var face = Node(name, parent, anchor, position, size, active: active).AddComponent<Image>();
        face.Sprite = Icons.Get(Icon.Button);
        face.Type = ImageType.Sliced;
        face.Color = color;
        var button = face.gameObject.AddComponent<Button>();
        button.PressedScale = 0.94f;
        button.Keys.AddRange(keys ?? []);
        button.GamepadButtons.AddRange(pads ?? []);

        float iconSize = MathF.Min(size.Y * 0.62f, 56f);
        bool captioned = caption.Length > 0;
        if (icon is { } glyph)
        {
            // Alone the icon sits in the middle; with a caption it leads on the left.
            float x = captioned ? -size.X / 2 + iconSize / 2 + 18 : 0;
            Picture(name + "Icon", face.transform, glyph, Centre, new Vector2(x, 3), iconSize);
        }
        if (captioned)
        {
            float lead = icon is null ? 0 : iconSize + 10;
            Label(name + "Label", face.transform, Centre, new Vector2(lead / 2, 3), new Vector2(size.X - lead - 24, size.Y), caption, fontSize, Color.White);
        }
        return button;
    }
}
