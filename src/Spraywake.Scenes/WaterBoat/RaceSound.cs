using Spraywake.Engine.Audio;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scenes;
using Spraywake.Game.Core;
using Spraywake.Scenes.Sound;

namespace Spraywake.Scenes.WaterBoat;

/// <summary>
/// The race's sound effects: the sound manager with its three sources and every clip it names,
/// and the race music object, silent until "GO" switches it on.
/// </summary>
internal static class RaceSound
{

    private const float MusicVolume = 0.55f;

    public static SoundManagerScript Build(Scene scene)
    {
        var owner = scene.CreateGameObject(RaceObjects.SoundManager);
        owner.AddComponent<AudioSource>();
        var m = owner.AddComponent<SoundManagerScript>();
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

        var music = scene.CreateGameObject(RaceObjects.Music);
        var track = music.AddComponent<AudioSource>();
        track.Clip = SoundClips.Get(SoundNames.RaceMusic);
        track.Loop = true;
        track.PlayOnAwake = true;
        track.Volume = MusicVolume;
        music.SetActive(false);
        m.gamePlayTrack = music;
        return m;
    }

    /// <summary>A source on the object that plays a library sound when asked.</summary>
    public static AudioSource Source(GameObject owner, string sound, float volume = 1f)
    {
        var source = owner.AddComponent<AudioSource>();
        source.Clip = SoundClips.Get(sound);
        source.Volume = volume;
        return source;
    }
}
