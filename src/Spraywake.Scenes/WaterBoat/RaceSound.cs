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
        var m = SoundManagerSetup.Build(scene, RaceObjects.SoundManager);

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
