using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Art.Icons.Drawing;

namespace Spraywake.Scenes.MainMenu;

/// <summary>
/// The menus' building blocks in one look: rounded white panels, chunky tinted buttons with a drawn
/// icon and a caption, labels in one font, and dialogs over a shade. A rectangle is placed by one
/// anchor on its parent, which is also its pivot, so a position is an offset inward from that edge
/// or corner (y up); sizes are canvas units.
/// </summary>
public sealed class MenuKit(Scene scene, IconLibrary icons)
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static readonly Color Ink = Color.FromHex("#1B2A4A");
    public static readonly Color MutedInk = Color.FromHex("#5B6B86");
    public static readonly Color Go = Color.FromHex("#22B35A");
    public static readonly Color Sea = Color.FromHex("#1E88E5");
    public static readonly Color Coral = Color.FromHex("#FF5A4E");
    public static readonly Color Sun = Color.FromHex("#FFB320");
    public static readonly Color Violet = Color.FromHex("#7C4DFF");
    public static readonly Color Slate = Color.FromHex("#8A96A8");
    public static readonly Color Card = Color.FromHex("#EEF4FA");
    public static readonly Color Night = Color.FromHex("#14213D");
    public static readonly Color ShadeColor = new(0.03f, 0.07f, 0.15f, 0.6f);

    private static readonly Color PressedTint = new(0.82f, 0.82f, 0.82f);
    private static readonly Color HighlightTint = new(1.14f, 1.14f, 1.14f);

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

    public Image Picture(Transform parent, string name, Icon icon, Vector2 anchor, Vector2 position, float size, Color? tint = null)
    {
        var image = Rect(parent, name, anchor, position, new Vector2(size)).AddComponent<Image>();
        image.Sprite = Icons.Get(icon);
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    public Text Label(Transform parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size, float fontSize,
        Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Rect(parent, name, anchor, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>A big white heading with a navy shadow under it, for titles over the harbour.</summary>
    public Text Heading(Transform parent, string name, string content, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var holder = Rect(parent, name, anchor, position, size);
        Label(holder.Transform, name + " Shadow", content, Centre, new Vector2(0f, -fontSize * 0.06f), size, fontSize, Ink.WithAlpha(0.55f));
        return Label(holder.Transform, name + " Text", content, Centre, Vector2.Zero, size, fontSize, Color.White);
    }

    /// <summary>
    /// A raised button in <paramref name="color"/>: an icon at the left and a caption, or either one
    /// alone and centred. It brightens and grows a little under the pointer and sinks when pressed.
    /// The caption is the button's first child, so a script may reach it there.
    /// </summary>
    public Button Button(Transform parent, string name, Color color, Vector2 anchor, Vector2 position, Vector2 size,
        string? caption = null, Icon? icon = null, float fontSize = 32f)
    {
        var face = Rect(parent, name, anchor, position, size);
        var image = face.AddComponent<Image>();
        image.Sprite = ButtonSprite;
        image.Type = ImageType.Sliced;
        image.Color = color;
        var button = face.AddComponent<Button>();
        button.PressedTint = PressedTint;
        button.PressedScale = 0.95f;
        button.HighlightTint = HighlightTint;
        button.HighlightScale = 1.04f;

        // The face stands on a lip: its middle is a little above the rectangle's.
        float lift = size.Y * 0.05f;
        float iconSize = MathF.Min(size.Y * 0.58f, size.X * 0.7f);
        if (caption is not null && icon is { } glyph)
        {
            var label = Label(face.Transform, name + " Label", caption, Centre, new Vector2(0f, lift), size, fontSize, Color.White);
            var picture = Picture(face.Transform, name + " Icon", glyph, Centre, new Vector2(0f, lift), iconSize);
            var layout = face.AddComponent<CaptionedIcon>();
            layout.Icon = picture.RectTransform;
            layout.Caption = label;
            layout.Lift = lift;
            layout.Gap = size.Y * 0.14f;
        }
        else if (caption is not null)
            Label(face.Transform, name + " Label", caption, Centre, new Vector2(0f, lift), size, fontSize, Color.White);
        else if (icon is { } only)
            Picture(face.Transform, name + " Icon", only, Centre, new Vector2(0f, lift), iconSize);
        return button;
    }

    /// <summary>
    /// A dialog over a shade that takes every press meant for what lies below: a centred panel with
    /// a coloured header holding the title and a message under it. Hidden; add its buttons to <c>Buttons</c>.
    /// </summary>
    public DialogParts Dialog(Transform parent, string name, string title, string message, Vector2 size, Color header, Icon? icon = null)
    {
        var root = Layer(parent, name);
        root.AddComponent<Image>().Color = ShadeColor;
        var panel = Panel(root.Transform, name + " Panel", Centre, Vector2.Zero, size);
        var band = Box(panel.transform, name + " Header", Top, new Vector2(0f, 16f), new Vector2(size.X - 28f, 74f), header, 20f);
        if (icon is { } glyph)
            Picture(band.transform, name + " Icon", glyph, Left, new Vector2(18f, 0f), 52f);
        Label(band.transform, name + " Title", title, Centre, Vector2.Zero, new Vector2(size.X - 150f, 70f), 36f, Color.White);
        var body = Label(panel.transform, name + " Message", message, Top, new Vector2(0f, 104f), new Vector2(size.X - 80f, size.Y - 220f), 24f, Ink);
        body.Wrap = true;
        var row = Rect(panel.transform, name + " Buttons", Bottom, new Vector2(0f, 28f), new Vector2(size.X - 60f, 80f));
        root.SetActive(false);
        return new DialogParts(root, body, row.Transform);
    }

    /// <summary>Button <paramref name="index"/> of <paramref name="count"/> in a dialog's row, side by side and centred.</summary>
    public Button DialogButton(DialogParts dialog, string name, string caption, Color color, int index, int count, Icon? icon = null)
    {
        const float gap = 24f;
        float row = ((RectTransform)dialog.Buttons).SizeDelta.X;
        float width = MathF.Min(250f, (row - gap * (count - 1)) / count);
        float x = (index - (count - 1) / 2f) * (width + gap);
        return Button(dialog.Buttons, name, color, Centre, new Vector2(x, 0f), new Vector2(width, 76f), caption, icon, 30f);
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
