/*
 * Adds the fullscreen row to the settings and hands its two buttons to a FullscreenSetting
 * component on that row.
 */
using Spraywake.Game.Core;
using Spraywake.Game.Menus;

namespace Spraywake.Scenes.MainMenu;

/// <summary>The settings' fullscreen switch: an on and an off button in one place, as the sound's.</summary>
public static class FullscreenRow
{
    public const string OnButton = "Fullscreen On Button";
    public const string OffButton = "Fullscreen Off Button";

    internal static void Build(SettingsRows rows, SoundManagerScript sound, int column, int index)
    {
        var row = rows.Add("Fullscreen Row", "Fullscreen", column, index);
        var setting = row.gameObject.AddComponent<FullscreenSetting>();
        setting.soundManager_Script = sound;
        var (on, off) = rows.Switch(row, OnButton, OffButton);
        // The handlers are crossed on purpose: the on button shows the present state, so pressing
        // it turns fullscreen off, and the off button turns it on.
        on.OnClick.AddListener(setting.Fullscreen_OffClick);
        off.OnClick.AddListener(setting.Fullscreen_OnClick);
        setting.Fullscreen_On_Image = on.gameObject;
        setting.Fullscreen_Off_Image = off.gameObject;
    }
}
