using Spraywake.Engine;
using Spraywake.Engine.Preferences;

namespace Spraywake.Game.Core;

/// <summary>
/// The music and effects volumes, 0 to 100 in the store and heard at once: set on the mixer when
/// changed and again when the game starts. Absent means full; a stored value out of range reads as
/// the nearest allowed.
/// </summary>
public static class SoundSettings
{
    public const int Loudest = 100;
    public const int Step = 10;

    public static int Volume(this PreferenceStore store, string key) => Math.Clamp(store.GetInt(key, Loudest), 0, Loudest);

    /// <summary>Gives the mixer the stored volumes.</summary>
    public static void Apply(Runtime runtime)
    {
        runtime.Audio.MusicVolume = runtime.Preferences.Volume(PreferenceKeys.MusicVolume) / (float)Loudest;
        runtime.Audio.EffectsVolume = runtime.Preferences.Volume(PreferenceKeys.EffectsVolume) / (float)Loudest;
    }

    /// <summary>Moves the volume under <paramref name="key"/> by <paramref name="change"/>, within 0 to 100, stores and applies it; returns it.</summary>
    public static int Change(Runtime runtime, string key, int change)
    {
        int volume = Math.Clamp(runtime.Preferences.Volume(key) + change, 0, Loudest);
        runtime.Preferences.SetInt(key, volume);
        Apply(runtime);
        return volume;
    }
}
