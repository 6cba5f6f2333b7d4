using Spraywake.Engine.Audio;
using Spraywake.Engine.Scenes;
using Spraywake.Game.Core;

namespace Spraywake.Scenes.Sound;

/// <summary>
/// A scene's sound manager: its main source on its own object, the horn's and the jingles' sources
/// on children, and the library's sound for every clip the manager names, so any effect asked for
/// anywhere is heard.
/// </summary>
public static class SoundManagerSetup
{
    public static SoundManagerScript Build(Scene scene, string name)
    {
        var owner = scene.CreateGameObject(name);
        var main = owner.AddComponent<AudioSource>();
        var m = owner.AddComponent<SoundManagerScript>();
        m.audioSource_Component = main;
        m.hornAudioSource_Component = scene.CreateGameObject("Horn", owner.Transform).AddComponent<AudioSource>();
        m.GameoverAudioSource_Component = scene.CreateGameObject("Jingles", owner.Transform).AddComponent<AudioSource>();
        m.buttonClick_Clip = SoundClips.Get(SoundNames.ButtonClick);
        m.powerupClick_Clip = SoundClips.Get(SoundNames.PowerUp);
        m.lightOnOff_Clip = SoundClips.Get(SoundNames.LightSwitch);
        m.selection_Clip = SoundClips.Get(SoundNames.Selection);
        m.mainmenu_Clip = SoundClips.Get(SoundNames.MenuMusic);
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
