using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Ui;
using static Spraywake.Scenes.Look.Palette;
using static Spraywake.Scenes.Ui.Anchors;

namespace Spraywake.Scenes.MainMenu;

/// <summary>
/// The settings page's rows: two columns of <see cref="PerColumn"/> rows, each a card with its
/// caption on the left and its buttons placed from its right edge.
/// </summary>
internal sealed class SettingsRows(UiKit kit, Transform panel)
{
    public const int PerColumn = 4;

    /// <summary>A button that fills a row's right end: a switch, a page to open.</summary>
    public static readonly Vector2 ButtonSize = new(170f, 68f);

    public const float Width = 510f;

    private const float Height = 84f;
    private const float FirstTop = 112f;
    private const float ColumnGap = 20f;

    /// <summary>How far down the panel the last rows end.</summary>
    public const float End = FirstTop + PerColumn * Height;

    /// <summary>The two columns with a margin either side.</summary>
    public const float PanelWidth = 2f * Width + ColumnGap + 40f;

    /// <summary>Row <paramref name="index"/> (from the top) of column 0 (left) or 1 (right), with its caption.</summary>
    public Transform Add(string name, string caption, int column, int index)
    {
        float x = (column == 0 ? -1f : 1f) * (Width + ColumnGap) / 2f;
        var row = kit.Box(panel, name, Top, new Vector2(x, FirstTop + index * Height), new Vector2(Width, Height - 6f), Card, 18f).transform;
        kit.Label(row, name + " Label", Left, new Vector2(28f, 0f), new Vector2(272f, 68f), caption, 28f, Ink, TextAnchor.MiddleLeft);
        return row;
    }

    /// <summary>
    /// An on/off switch at a row's right end: the "On" and "Off" buttons in one place, the setting
    /// showing the one for its present state.
    /// </summary>
    public (Button On, Button Off) Switch(Transform row, string onName, string offName, Icon onIcon = Icon.Check, Icon offIcon = Icon.Close) =>
        (Button(row, onName, 24f, ButtonSize, Go, "On", onIcon), Button(row, offName, 24f, ButtonSize, Slate, "Off", offIcon));

    /// <summary>A button in a row, <paramref name="fromRight"/> in from its right edge and middled on it.</summary>
    public Button Button(Transform row, string name, float fromRight, Vector2 size, Color color, string caption, Icon? icon = null, float fontSize = 30f) =>
        kit.Button(row, name, Right, new Vector2(fromRight, 0f), size, color, caption, icon, fontSize);
}
