using Spraywake.Engine.Scenes;
using Spraywake.Game.Core;
using Spraywake.Scenes.Sound;

namespace Spraywake.Scenes.MainMenu;

/// <summary>The menu's sound manager: its main source loops the menu music from the start and plays the clicks over it.</summary>
internal static class MenuSound
{
    public const string ManagerName = "SoundManager";

    private const float MusicVolume = 0.5f;

    public static SoundManagerScript Build(Scene scene)
    {
        var m = SoundManagerSetup.Build(scene, ManagerName);
        var main = m.audioSource_Component;
        main.Clip = m.mainmenu_Clip;
        main.Loop = true;
        main.Volume = MusicVolume;
        main.PlayOnAwake = true;
        return m;
    }
}
