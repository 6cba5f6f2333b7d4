using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Scenes.Art.Icons;
using static Spraywake.Scenes.Look.Palette;

namespace Spraywake.Scenes.MainMenu;

/// <summary>The settings row that shows or hides the ghost of a level's best run: one switch, on or off.</summary>
public static class GhostSettingRow
{
    public const string OnButton = "Ghosts On Button";
    public const string OffButton = "Ghosts Off Button";

    internal static void Build(SettingsRows rows, SoundManagerScript sound, int column, int index)
    {
        var row = rows.Add("Ghosts Row", "Best-run ghost", column, index);
        var setting = row.gameObject.AddComponent<GhostSetting>();
        setting.soundManager_Script = sound;
        var on = rows.Button(row, OnButton, 24f, SettingsRows.ButtonSize, Go, "On", Icon.Check);
        on.OnClick.AddListener(setting.TurnOff);
        var off = rows.Button(row, OffButton, 24f, SettingsRows.ButtonSize, Slate, "Off", Icon.Close);
        off.OnClick.AddListener(setting.TurnOn);
        setting.on_Button = on.gameObject;
        setting.off_Button = off.gameObject;
    }
}
