using System.Numerics;
using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Menus;
using Spraywake.Scenes.Art.Icons;
using Spraywake.Scenes.Ui;
using static Spraywake.Scenes.Look.Palette;
using static Spraywake.Scenes.Ui.Anchors;

namespace Spraywake.Scenes.MainMenu;

/// <summary>The settings row that shows or hides the ghost of a level's best run: one switch, on or off.</summary>
public static class GhostSettingRow
{
    public const string OnButton = "Ghosts On Button";
    public const string OffButton = "Ghosts Off Button";

    /// <summary>The row at <paramref name="y"/> from the top of the settings panel.</summary>
    internal static void Build(UiKit kit, Transform panel, MainMenuScript m, float y)
    {
        MainMenuPanel.Row(kit, panel, "Ghosts Row", "Best-run ghost", y);
        var setting = panel.gameObject.AddComponent<GhostSetting>();
        setting.soundManager_Script = m.soundManager_Script;
        var on = kit.Button(panel, OnButton, TopRight, new Vector2(44f, y - 4f), new Vector2(190f, 68f), Go, "On", Icon.Check, 30f);
        on.OnClick.AddListener(setting.TurnOff);
        var off = kit.Button(panel, OffButton, TopRight, new Vector2(44f, y - 4f), new Vector2(190f, 68f), Slate, "Off", Icon.Close, 30f);
        off.OnClick.AddListener(setting.TurnOn);
        setting.on_Button = on.gameObject;
        setting.off_Button = off.gameObject;
    }
}
