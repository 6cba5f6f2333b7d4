using Spraywake.Game.Core;
using Spraywake.Game.Menus;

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
        var (on, off) = rows.Switch(row, OnButton, OffButton);
        on.OnClick.AddListener(setting.TurnOff);
        off.OnClick.AddListener(setting.TurnOn);
        setting.on_Button = on.gameObject;
        setting.off_Button = off.gameObject;
    }
}
