using System.Numerics;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Look;

namespace Spraywake.Scenes.Ui;

/// <summary>The keyboard and gamepad focus of a scene, with its ring on a canvas of its own above everything.</summary>
public static class FocusRing
{
    public const string MarkerName = "Focus Marker";

    /// <summary>Above everything, the engine's own panels (the video, the achievements view) included, so the focus shows on whatever a player can press.</summary>
    public const int SortOrder = Overlay.SortOrder + 1;

    public static FocusNavigator Build(UiKit kit)
    {
        var canvas = kit.Canvas("Focus Canvas", SortOrder);
        var focus = canvas.AddComponent<FocusNavigator>();
        var marker = kit.Rect(canvas.Transform, MarkerName, Anchors.BottomLeft, Vector2.Zero, Vector2.One).AddComponent<Image>();
        marker.Sprite = kit.FrameSprite;
        marker.Type = ImageType.Sliced;
        marker.Color = Palette.Focus;
        marker.RaycastTarget = false;
        focus.Marker = marker.RectTransform;
        focus.MarkerMargin = 9f;
        marker.gameObject.SetActive(false);
        return focus;
    }
}
