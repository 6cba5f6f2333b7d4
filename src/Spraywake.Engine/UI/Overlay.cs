using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.UI;

/// <summary>
/// The parts and look of the engine's own full-window panels (the ad network's video and consent
/// dialog, the game-services views) and of developer panels: a canvas above the game's canvases,
/// kept across scene loads, a backdrop that stops the pointer, rounded panels, labels and buttons.
/// </summary>
public static class Overlay
{
    /// <summary>Above any canvas a game would use.</summary>
    public const int SortOrder = 30000;

    public static readonly Color Shade = new(0.02f, 0.03f, 0.05f, 0.72f);
    public static readonly Color Panel = new(0.106f, 0.137f, 0.188f, 0.97f);
    public static readonly Color Inset = new(0.16f, 0.2f, 0.26f);
    public static readonly Color Title = Color.White;
    public static readonly Color Body = new(0.78f, 0.82f, 0.87f);
    public static readonly Color Muted = new(0.55f, 0.6f, 0.67f);
    public static readonly Color Primary = new(0.09f, 0.64f, 0.72f);
    public static readonly Color Secondary = new(0.23f, 0.27f, 0.35f);
    public static readonly Color Gold = new(1f, 0.76f, 0.24f);

    public const float PanelRadius = 22f;
    public const float ButtonRadius = 14f;

    /// <summary>
    /// A canvas object over the whole window, kept across scene loads, with a full backdrop unless
    /// <paramref name="shade"/> is null (then the game below stays clickable).
    /// </summary>
    public static GameObject Open(Runtime runtime, string name, Color? shade, int sortOrder = SortOrder)
    {
        var root = runtime.Scenes.ActiveScene.CreateUIObject(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        runtime.Scenes.DontDestroyOnLoad(root);
        if (shade is not { } color)
            return root;
        var backdrop = root.Scene.CreateUIObject(name + "Backdrop", root.Transform);
        ((RectTransform)backdrop.Transform).Stretch();
        // The backdrop takes every press, so nothing of the game below can be clicked.
        backdrop.AddComponent<Image>().Color = color;
        return root;
    }

    /// <summary>A rectangle centred on its parent's centre, offset by <paramref name="position"/>.</summary>
    public static GameObject Place(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var obj = parent.gameObject.Scene.CreateUIObject(name, parent);
        var rect = (RectTransform)obj.Transform;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    public static Image Box(Transform parent, string name, Vector2 position, Vector2 size, Color color, float cornerRadius = 0f)
    {
        var image = Place(parent, name, position, size).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Text Label(Transform parent, string name, string content, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Place(parent, name, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Wrap = true;
        return text;
    }

    /// <summary>A rounded button with a centred caption; <paramref name="name"/> is what tests press it by.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 position, Vector2 size, Color color, Action onClick,
        float fontSize = 30f)
    {
        var face = Box(parent, name, position, size, color, ButtonRadius);
        var button = face.gameObject.AddComponent<Button>();
        button.PressedScale = 0.96f;
        button.OnClick.AddListener(onClick);
        var label = Label(face.transform, name + "Label", caption, Vector2.Zero, Vector2.Zero, fontSize, Title);
        ((RectTransform)label.transform).Stretch();
        return button;
    }

    /// <summary>Removes an open overlay at the end of the frame; a null or already removed one is left alone.</summary>
    public static void Close(GameObject? root)
    {
        if (root is { IsDestroyed: false })
            root.Destroy();
    }
}
