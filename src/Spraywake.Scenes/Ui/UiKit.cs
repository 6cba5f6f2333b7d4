using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Art.Icons.Drawing;
using Spraywake.Scenes.Look;
using static Spraywake.Scenes.Ui.Anchors;

namespace Spraywake.Scenes.Ui;

/// <summary>
/// Every screen's building blocks in one look: rounded white panels, chunky tinted buttons with a
/// drawn icon and a caption, dark see-through chips for the race's readings, labels in one font,
/// and dialogs over a shade. Every builder takes its parent, its name, then where it goes (one of
/// <see cref="Anchors"/>, an offset inward from that edge or corner, y up, and a size in canvas
/// units), then what it shows.
/// </summary>
public sealed class UiKit(Scene scene, IconLibrary icons)
{
    private Sprite? _button;
    private Sprite? _panel;
    private Sprite? _frame;

    public Scene Scene { get; } = scene;

    public IconLibrary Icons { get; } = icons;

    /// <summary>The tintable button piece with its corners at a size that suits buttons of 60 units and more.</summary>
    public Sprite ButtonSprite => _button ??= Resliced(Icons.Get(Icon.Button), 1.7f);

    public Sprite PanelSprite => _panel ??= Icons.Get(Icon.Panel);

    /// <summary>A white rounded outline, nine-sliced, for highlight and focus frames.</summary>
    public Sprite FrameSprite => _frame ??= DrawFrame();

    /// <summary>A canvas of its own over the whole window, drawn above those of lower sort order.</summary>
    public GameObject Canvas(string name, int sortOrder = 0)
    {
        var root = Scene.CreateUIObject(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>An empty rectangle placed by one anchor of its parent.</summary>
    public GameObject Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = Scene.CreateUIObject(name, parent);
        Place((RectTransform)obj.Transform, anchor, position, size);
        return obj;
    }

    /// <summary>A rectangle over the whole of its parent.</summary>
    public GameObject Layer(Transform parent, string name)
    {
        var obj = Scene.CreateUIObject(name, parent);
        ((RectTransform)obj.Transform).Stretch();
        return obj;
    }

    /// <summary>A layer under a veil that takes every press meant for what lies below it.</summary>
    public GameObject Veiled(Transform parent, string name, Color? shade = null)
    {
        var layer = Layer(parent, name);
        layer.AddComponent<Image>().Color = shade ?? Palette.Shade;
        return layer;
    }

    public Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var image = Rect(parent, name, anchor, position, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A white panel with a soft shadow; its body sits a few units inside the rectangle.</summary>
    public Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color? tint = null)
    {
        var image = Rect(parent, name, anchor, position, size).AddComponent<Image>();
        image.Sprite = PanelSprite;
        image.Type = ImageType.Sliced;
        image.Color = tint ?? Color.White;
        return image;
    }

    /// <summary>A dark see-through rounded plate for a reading over the race.</summary>
    public Image Chip(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        Box(parent, name, anchor, position, size, Palette.Chip, MathF.Min(size.X, size.Y) * 0.5f);

    /// <summary>A drawn icon in a square; it lets the pointer through to what lies under it.</summary>
    public Image Picture(Transform parent, string name, Vector2 anchor, Vector2 position, float size, Icon icon, Color? tint = null)
    {
        var image = Rect(parent, name, anchor, position, new Vector2(size)).AddComponent<Image>();
        image.Sprite = Icons.Get(icon);
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    public Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string content, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Rect(parent, name, anchor, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A big white heading with a navy shadow under it, for titles over the harbour.</summary>
    public Text Heading(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string content, float fontSize)
    {
        var holder = Rect(parent, name, anchor, position, size);
        Label(holder.Transform, name + " Shadow", Centre, new Vector2(0f, -fontSize * 0.06f), size, content, fontSize, Palette.Ink.WithAlpha(0.55f));
        return Label(holder.Transform, name + " Text", Centre, Vector2.Zero, size, content, fontSize, Color.White);
    }

    /// <summary>
    /// A raised button in <paramref name="color"/>: an icon at the left and a caption, or either one
    /// alone and centred. It brightens and grows a little under the pointer and sinks when pressed;
    /// besides the pointer, any of <paramref name="keys"/> and <paramref name="pads"/> press it while it
    /// shows. The icon takes its size from the button's unless given. The caption is the button's
    /// first child, so a script may reach it there.
    /// </summary>
    public Button Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string? caption = null, Icon? icon = null, float fontSize = 32f, Key[]? keys = null, GamepadButton[]? pads = null, float? iconSize = null)
    {
        var face = Rect(parent, name, anchor, position, size);
        var image = face.AddComponent<Image>();
        image.Sprite = ButtonSprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
        var button = face.AddComponent<Button>();
        button.PressedTint = Palette.PressedTint;
        button.PressedScale = 0.95f;
        button.HighlightTint = Palette.HighlightTint;
        button.HighlightScale = 1.04f;
        button.Keys.AddRange(keys ?? []);
        button.GamepadButtons.AddRange(pads ?? []);

        // The face stands on a lip: its middle is a little above the rectangle's.
        float lift = size.Y * 0.05f;
        float side = iconSize ?? MathF.Min(size.Y * 0.58f, size.X * 0.7f);
        if (caption is not null && icon is { } glyph)
        {
            var label = Label(face.Transform, name + " Label", Centre, new Vector2(0f, lift), size, caption, fontSize, Color.White);
            var picture = Picture(face.Transform, name + " Icon", Centre, new Vector2(0f, lift), side, glyph);
            var layout = face.AddComponent<CaptionedIcon>();
            layout.Icon = picture.RectTransform;
            layout.Caption = label;
            layout.Lift = lift;
            layout.Gap = size.Y * 0.14f;
        }
        else if (caption is not null)
            Label(face.Transform, name + " Label", Centre, new Vector2(0f, lift), size, caption, fontSize, Color.White);
        else if (icon is { } only)
            Picture(face.Transform, name + " Icon", Centre, new Vector2(0f, lift), side, only);
        return button;
    }

    /// <summary>
    /// A white panel with a coloured header across its top holding the title, and an icon at the
    /// header's left if given; placed by its middle, offset from its parent's.
    /// </summary>
    public (Image Panel, Text Title) TitledPanel(Transform parent, string name, Vector2 position, Vector2 size, Color header, string title, Icon? icon = null)
    {
        var panel = Panel(parent, name, Centre, position, size);
        var band = Box(panel.transform, name + " Header", Top, new Vector2(0f, 16f), new Vector2(size.X - 28f, 74f), header, 20f);
        if (icon is { } glyph)
            Picture(band.transform, name + " Icon", Left, new Vector2(18f, 0f), 52f, glyph);
        var label = Label(band.transform, name + " Title", Centre, Vector2.Zero, new Vector2(size.X - 150f, 70f), title, 36f, Color.White);
        return (panel, label);
    }

    /// <summary>
    /// A dialog over a veil: a centred titled panel with a message under the header and a row for
    /// its buttons along the bottom. Hidden; add its buttons with <see cref="DialogButton"/>.
    /// </summary>
    public DialogParts Dialog(Transform parent, string name, Vector2 size, Color header, string title, string message, Icon? icon = null)
    {
        var root = Veiled(parent, name);
        var (panel, _) = TitledPanel(root.Transform, name + " Panel", Vector2.Zero, size, header, title, icon);
        var body = Label(panel.transform, name + " Message", Top, new Vector2(0f, 104f), new Vector2(size.X - 80f, size.Y - 220f), message, 24f, Palette.Ink);
        body.Wrap = true;
        var row = Rect(panel.transform, name + " Buttons", Bottom, new Vector2(0f, 28f), new Vector2(size.X - 60f, 80f));
        root.SetActive(false);
        return new DialogParts(root, body, row.Transform);
    }

    /// <summary>Button <paramref name="index"/> of <paramref name="count"/> in a dialog's row, side by side and centred.</summary>
    public Button DialogButton(DialogParts dialog, string name, int index, int count, Color color, string caption, Icon? icon = null)
    {
        const float gap = 24f;
        float row = ((RectTransform)dialog.Buttons).SizeDelta.X;
        float width = MathF.Min(250f, (row - gap * (count - 1)) / count);
        float x = (index - (count - 1) / 2f) * (width + gap);
        return Button(dialog.Buttons, name, Centre, new Vector2(x, 0f), new Vector2(width, 76f), color, caption, icon, 30f);
    }

    /// <summary>Places one anchor of the rectangle at its parent's same anchor, offset inward from that edge or corner.</summary>
    public static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = new Vector2(Inward(anchor.X, position.X), Inward(anchor.Y, position.Y));
        rect.SizeDelta = size;
    }

    /// <summary>On the far edge inward is the negative way; on a centre line the offset is taken as it is, up and right positive.</summary>
    private static float Inward(float anchor, float offset) => anchor >= 1f ? -offset : offset;

    private static Sprite Resliced(Sprite sprite, float pixelsPerUnit) => new(sprite.Texture, sprite.Region, sprite.Border, pixelsPerUnit);

    private static Sprite DrawFrame()
    {
        const int size = 64;
        var canvas = new DrawingCanvas(size, size);
        canvas.Fill(Shape.Box(new UiRect(5, 5, size - 10, size - 10), 20f).Shell(3.5f), Color.White);
        return new Sprite(canvas.ToTexture("Frame"), new UiRect(0, 0, size, size), new Vector4(28f));
    }
}
