using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Scenes.Ui;

/// <summary>
/// Centres a button's icon and caption together, the icon just before the text, measured in the
/// font that draws it; refitted every frame, since captions such as prices change and the window's
/// font is known only once it draws.
/// </summary>
public sealed class CaptionedIcon : Component
{
    public RectTransform? Icon { get; set; }

    public Text? Caption { get; set; }

    /// <summary>Room between the icon and the text, in canvas units.</summary>
    public float Gap { get; set; } = 14f;

    /// <summary>Height of the group's middle above the button's.</summary>
    public float Lift { get; set; }

    protected override void LateUpdate()
    {
        if (Icon is null || Caption is null || transform is not RectTransform face)
            return;
        float room = face.SizeDelta.X;
        float text = Runtime.UI.FontMetrics.MeasureWidth(Caption.Content, Caption.FontSize);
        float icon = Icon.SizeDelta.X;
        float group = MathF.Min(icon + Gap + text, room * 0.92f);
        float left = -group / 2f;
        Icon.AnchorMin = Icon.AnchorMax = Icon.Pivot = new Vector2(0.5f, 0.5f);
        Icon.AnchoredPosition = new Vector2(left + icon / 2f, Lift);
        var label = Caption.RectTransform;
        label.AnchorMin = label.AnchorMax = label.Pivot = new Vector2(0.5f, 0.5f);
        float width = MathF.Max(group - icon - Gap, 0f);
        label.AnchoredPosition = new Vector2(left + icon + Gap + width / 2f, Lift);
        label.SizeDelta = new Vector2(width + 8f, face.SizeDelta.Y);
    }
}
