using System.Numerics;
using Spraywake.Engine.Scenes;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Ui;
using static Spraywake.Scenes.Ui.Anchors;

namespace Spraywake.Scenes.ServicesPreview;

/// <summary>
/// A developer showcase of the ad network's and the game-services platform's overlays over a
/// backdrop the catalogue chooses (the day demo): a panel of buttons that drive the services directly. Each overlay also has a variant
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

    /// <summary>The scene itself and one variant per overlay, each with its builder, over <paramref name="backdrop"/>.</summary>
    public static IEnumerable<(string Name, Action<Scene> Build)> Variants(Action<Scene> backdrop) =>
    [
        (Name, scene => Build(scene, backdrop, opening: null)),
        .. Enum.GetValues<PreviewOverlay>().Select(overlay => (VariantName(overlay), (Action<Scene>)(scene => Build(scene, backdrop, overlay)))),
    ];

    public static void Build(Scene scene, Action<Scene> backdrop, PreviewOverlay? opening)
    {
        backdrop(scene);

        // The panel wears the platform overlays' own colours, as it drives them.
        var kit = new UiKit(scene, IconLibrary.Shared);
        var canvas = kit.Canvas("Preview Canvas");
        float height = 150f + Buttons.Length * ButtonStep;
        var panel = kit.Box(canvas.Transform, "Preview Panel", Left, new Vector2(32, -20), new Vector2(PanelWidth, height), Overlay.Panel, Overlay.PanelRadius)
            .transform;
        float top = height / 2;
        kit.Label(panel, "Preview Title", Centre, new Vector2(0, top - 36), new Vector2(PanelWidth - 40, 40), "Services preview", 28f, Overlay.Title);

        var preview = canvas.AddComponent<ServicesPreviewController>();
        preview.Opening = opening;
        for (int i = 0; i < Buttons.Length; i++)
        {
            var (overlay, button, caption) = Buttons[i];
            kit.Button(panel, button, Centre, new Vector2(0, top - 100 - i * ButtonStep), new Vector2(PanelWidth - 48, ButtonHeight),
                i == 0 ? Overlay.Primary : Overlay.Secondary, caption, fontSize: 26f).OnClick.AddListener(() => preview.Open(overlay));
        }
        preview.Status = kit.Label(panel, StatusLabel, Centre, new Vector2(0, -top + 38), new Vector2(PanelWidth - 40, 48), "Pick an overlay", 19f, Overlay.Muted);
        preview.Status.Wrap = true;
    }
}
