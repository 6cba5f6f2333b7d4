/*
 * Builds images and text labels as children of a given parent, at fixed positions and sizes. Each
 * builder gets its object from Rect, which creates it in the parent's scene and hands its
 * transform to Place, then adds and fills in the visible component. Picture goes through Plain and
 * only adds the sprite.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes;

/// <summary>
/// UI pieces placed by their top left corner from the parent's top left, y down, in canvas units:
/// the plain layout of the test and gallery screens.
/// </summary>
internal static class TopLeftUi
{
    public static Image Plain(GameObject parent, string name, Color color, float x, float y, float width, float height)
    {
        var image = Rect(parent, name, x, y, width, height).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Image Picture(GameObject parent, string name, Sprite sprite, Color color, float x, float y, float width, float height)
    {
        var image = Plain(parent, name, color, x, y, width, height);
        image.Sprite = sprite;
        return image;
    }

    public static Text Label(GameObject parent, string name, string content, float fontSize, Color color, TextAnchor alignment,
        float x, float y, float width, float height)
    {
        var text = Rect(parent, name, x, y, width, height).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    public static void Place(RectTransform rect, float x, float y, float width, float height)
    {
        // Both anchors sit on the parent's top left corner, so SizeDelta below is the full size
        // and the rectangle doesn't stretch with its parent.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        // Anchored y grows upward, hence the sign change: x 20, y 30 becomes (20, -30), 30 units
        // below the parent's top.
        rect.AnchoredPosition = new Vector2(x, -y);
        rect.SizeDelta = new Vector2(width, height);
    }

    private static GameObject Rect(GameObject parent, string name, float x, float y, float width, float height)
    {
        var obj = parent.Scene.CreateUIObject(name, parent.Transform);
        Place((RectTransform)obj.Transform, x, y, width, height);
        return obj;
    }
}
