using Spraywake.Engine.Audio;
using Spraywake.Engine.Scenes;
using Spraywake.Game.Core;
using Spraywake.Scenes.Sound;

namespace Spraywake.Scenes.MainMenu;

/// <summary>
/// The menu's sound manager: its main source loops the menu music from the start and plays the
/// clicks over it; the horn and the result jingles have sources of their own. Every name the
/// manager knows has its clip, so a sound asked for anywhere in the menu is heard.
/// </summary>
internal static class MenuSound
{
    public const string ManagerName = "SoundManager";

    private const float MusicVolume = 0.5f;

    public static SoundManagerScript Build(Scene scene)
    {
        var owner = scene.CreateGameObject(ManagerName);
        var main = owner.AddComponent<AudioSource>();
        main.Clip = SoundClips.Get(SoundNames.MenuMusic);
        main.Loop = true;
        main.Volume = MusicVolume;
        main.PlayOnAwake = true;

        var m = owner.AddComponent<SoundManagerScript>();
        m.audioSource_Component = main;
        m.hornAudioSource_Component = scene.CreateGameObject("Horn", owner.Transform).AddComponent<AudioSource>();
        m.GameoverAudioSource_Component = scene.CreateGameObject("Jingles", owner.Transform).AddComponent<AudioSource>();
        m.buttonClick_Clip = SoundClips.Get(SoundNames.ButtonClick);
        m.powerupClick_Clip = SoundClips.Get(SoundNames.PowerUp);
        m.lightOnOff_Clip = SoundClips.Get(SoundNames.LightSwitch);
        m.selection_Clip = SoundClips.Get(SoundNames.Selection);
        m.mainmenu_Clip = main.Clip;
        m.horn_Clip = SoundClips.Get(SoundNames.Horn);
        m.seatBelt_Clip = SoundClips.Get(SoundNames.SeatBelt);
        m.parkingComplete_Clip = SoundClips.Get(SoundNames.ParkingComplete);
        m.levelComplete_Clip = SoundClips.Get(SoundNames.LevelComplete);
        m.levelFailed_Clip = SoundClips.Get(SoundNames.LevelFailed);
        m.xpIncreament_Clip = SoundClips.Get(SoundNames.CounterUp);
        m.xpDecreament_Clip = SoundClips.Get(SoundNames.CounterDown);
        m.carPurchased_Clip = SoundClips.Get(SoundNames.Purchase);
        m.timerWarning_Clip = SoundClips.Get(SoundNames.TimerWarning);
        m.robotToCar_Clip = SoundClips.Get(SoundNames.TransformUp);
        m.carToRobot_Clip = SoundClips.Get(SoundNames.TransformDown);
        m.blast_Clip = SoundClips.Get(SoundNames.Blast);
        return m;
    }
}
