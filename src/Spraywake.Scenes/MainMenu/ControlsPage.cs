/*
 * Lays out a dialog of two tables of key names and wires the settings row that opens it. Build
 * makes the dialog, fills its panel through Column, then hangs a SettingsPage on that panel, whose
 * off and on handlers serve the Back button and the row's Show button. Column turns each control
 * into a Line of three cells, and Keys and Pads write the last two through Either.
 */
using System.Numerics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Ui;
using static Spraywake.Scenes.Look.Palette;
using static Spraywake.Scenes.Ui.Anchors;

namespace Spraywake.Scenes.MainMenu;

/// <summary>
/// The controls page, opened from the settings' row: every key and pad button of the menus and of
/// a race, read from <see cref="Controls"/>, where the buttons get them.
/// </summary>
public static class ControlsPage
{
    public const string Dialog = "Controls Dialog";
    public const string OpenButton = "Controls Button";
    public const string BackButton = "Controls Back Button";

    private const float LineHeight = 38f;
    private const float FontSize = 18f;

    // Action, keyboard and gamepad across a column of the page.
    private static readonly float[] Cells = [190f, 180f, 140f];

    /// <summary>The settings' row that opens the page, and the page over <paramref name="parent"/>.</summary>
    internal static void Build(UiKit kit, Transform parent, SettingsRows rows, SoundManagerScript sound, FocusNavigator focus, int column, int index)
    {
        var dialog = kit.Dialog(parent, Dialog, new Vector2(SettingsRows.PanelWidth, 660f), Sea, "Controls", "", Icon.Gear);
        // The dialog's message is left empty and serves only to reach the panel it sits in, where
        // the two tables go in its place.
        var panel = dialog.Message.transform.Parent!;
        Column(kit, panel, "Menus", "In the menus", Controls.Menus(focus), -1f);
        Column(kit, panel, "Race", "In a race", Controls.Race, 1f);

        var page = panel.gameObject.AddComponent<SettingsPage>();
        page.page_UI = dialog.Root;
        page.soundManager_Script = sound;
        var back = kit.DialogButton(dialog, BackButton, 0, 1, Go, "Back", Icon.ArrowLeft);
        back.OnClick.AddListener(page.Page_OffClick);
        SelectionPanel.BackOut(back);
        focus.Preferred.Add(back);

        var row = rows.Add("Controls Row", "Controls", column, index);
        rows.Button(row, OpenButton, 24f, SettingsRows.ButtonSize, Sea, "Show", Icon.Play).OnClick.AddListener(page.Page_OnClick);
    }

    private static void Column(UiKit kit, Transform panel, string name, string heading, IReadOnlyList<Control> controls, float side)
    {
        float width = Cells.Sum();
        // Each column is 190 + 180 + 140 = 510 wide, with a gap of 20 between the two. Side -1
        // gives a left edge of -520 and side 1 gives 10, so the pair spans -520 to 520 about the
        // panel's middle.
        float left = side * (width + 20f) / 2f - width / 2f;
        float top = 104f;
        Line(kit, panel, name + " Heading", left, top, [heading, "Keyboard", "Gamepad"], Sea);
        for (int i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            Line(kit, panel, $"{name} {control.Action}", left, top + (i + 1) * LineHeight, [control.Action, Keys(control), Pads(control)], Ink);
        }
    }

    private static void Line(UiKit kit, Transform panel, string name, float left, float top, string[] cells, Color color)
    {
        float x = left;
        for (int cell = 0; cell < cells.Length; cell++)
        {
            // The Top anchor measures x to a label's middle, hence the half cell added to the left
            // edge.
            kit.Label(panel, $"{name} {cell}", Top, new Vector2(x + Cells[cell] / 2f, top), new Vector2(Cells[cell] - 8f, LineHeight), cells[cell], FontSize,
                cell == 0 ? color : color == Ink ? MutedInk : color, TextAnchor.MiddleLeft);
            x += Cells[cell];
        }
    }

    private static string Keys(Control control) => Either(control.Keys.Select(Controls.Name), control.Mouse);

    private static string Pads(Control control) => Either(control.Pads.Select(Controls.Name), control.Stick);

    private static string Either(IEnumerable<string> names, string? other)
    {
        // Two keys read "A/B", and with a mouse or stick name "A/B or" that name. Without keys the
        // other name stands alone, and with neither the cell is empty.
        string joined = string.Join("/", names);
        return other is null ? joined : joined.Length == 0 ? other : $"{joined} or {other}";
    }
}
