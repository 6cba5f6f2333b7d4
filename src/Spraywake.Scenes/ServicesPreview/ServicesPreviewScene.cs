using System.Numerics;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Scenes.Demo;

namespace Spraywake.Scenes.ServicesPreview;

/// <summary>
/// A developer showcase of the ad network's and the game-services platform's overlays over the
/// day demo: a panel of buttons that drive the services directly. Each overlay also has a variant
/// of the scene, "ServicesPreview/Video" and so on, that opens it without a click, for screenshots.
/// </summary>
public static class ServicesPreviewScene
{
    public const string Name = SceneNames.ServicesPreview;

    /// <summary>The buttons' object names and captions, top to bottom.</summary>
    public static readonly (PreviewOverlay Overlay, string Button, string Caption)[] Buttons =
    [
        (PreviewOverlay.Video, "Show Video Button", "Show video"),
        (PreviewOverlay.Consent, "Consent Button", "Consent dialog"),
        (PreviewOverlay.Achievements, "Achievements Button", "Achievements"),
        (PreviewOverlay.Leaderboard, "Leaderboard Button", "Leaderboard"),
    ];

    public const string StatusLabel = "Preview Status";

    private const float PanelWidth = 320f;
    private const float ButtonHeight = 60f;
    private const float ButtonStep = 74f;

    /// <summary>The scene name that opens this overlay by itself.</summary>
    public static string VariantName(PreviewOverlay overlay) => $"{Name}/{overlay}";

    /// <summary>The scene itself and one variant per overlay, each with its builder.</summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> Variants =>
    [
        (Name, scene => Build(scene, opening: null)),
        .. Enum.GetValues<PreviewOverlay>().Select(overlay => (VariantName(overlay), (Action<Scene>)(scene => Build(scene, overlay)))),
    ];

    public static void Build(Scene scene, PreviewOverlay? opening)
    {
        DemoScene.BuildDay(scene);

        var canvas = scene.CreateUIObject("Preview Canvas");
        canvas.AddComponent<Canvas>();
        float height = 150f + Buttons.Length * ButtonStep;
        var box = Overlay.Box(canvas.Transform, "Preview Panel", Vector2.Zero, new Vector2(PanelWidth, height), Overlay.Panel, Overlay.PanelRadius);
        var rect = (RectTransform)box.transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(32, -20);
        var panel = box.transform;
        float top = height / 2;
        Overlay.Label(panel, "Preview Title", "Services preview", new Vector2(0, top - 36), new Vector2(PanelWidth - 40, 40), 28f, Overlay.Title);

        var preview = canvas.AddComponent<ServicesPreviewController>();
        preview.Opening = opening;
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (overlay, button, caption) = Buttons[i];
            Overlay.Button(panel, button, caption, new Vector2(0, top - 100 - i * ButtonStep), new Vector2(PanelWidth - 48, ButtonHeight),
                i == 0 ? Overlay.Primary : Overlay.Secondary, () => preview.Open(overlay), 26f);
        }
        preview.Status = Overlay.Label(panel, StatusLabel, "Pick an overlay", new Vector2(0, -top + 38), new Vector2(PanelWidth - 40, 48), 19f, Overlay.Muted);
    }
}
