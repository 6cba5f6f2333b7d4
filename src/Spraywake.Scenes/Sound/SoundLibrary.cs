namespace Spraywake.Scenes.Sound;

/// <summary>Every sound of the game, synthesized on request from its name; the same name always gives the same samples.</summary>
public static class SoundLibrary
{
    private static readonly Dictionary<string, Func<string, SynthesizedSound>> Makers = new()
    {
        [SoundNames.ButtonClick] = OneShot(InterfaceSounds.ButtonClick),
        [SoundNames.PowerUp] = OneShot(RewardSounds.PowerUp),
        [SoundNames.LightSwitch] = OneShot(InterfaceSounds.LightSwitch),
        [SoundNames.Selection] = OneShot(InterfaceSounds.Selection),
        [SoundNames.MenuMusic] = name => Music(name, MenuMusic.Render()),
        [SoundNames.Horn] = OneShot(CraftSounds.Horn),
        [SoundNames.SeatBelt] = OneShot(CraftSounds.SeatBelt),
        [SoundNames.ParkingComplete] = OneShot(RewardSounds.ParkingComplete),
        [SoundNames.LevelComplete] = OneShot(Jingles.LevelComplete),
        [SoundNames.LevelFailed] = OneShot(Jingles.LevelFailed),
        [SoundNames.CounterUp] = OneShot(() => InterfaceSounds.Counter(rising: true)),
        [SoundNames.CounterDown] = OneShot(() => InterfaceSounds.Counter(rising: false)),
        [SoundNames.Purchase] = OneShot(RewardSounds.Purchase),
        [SoundNames.TimerWarning] = OneShot(InterfaceSounds.TimerWarning),
        [SoundNames.TransformUp] = OneShot(() => CraftSounds.Transform(rising: true)),
        [SoundNames.TransformDown] = OneShot(() => CraftSounds.Transform(rising: false)),
        [SoundNames.Blast] = OneShot(CraftSounds.Blast),
        [SoundNames.RaceMusic] = name => Music(name, RaceMusic.Render()),
        [SoundNames.Engine] = name => SynthesizedSound.Mono(name, EngineLoop.Render(), loops: true),
        [SoundNames.Coin] = OneShot(RewardSounds.Coin),
        [SoundNames.Checkpoint] = OneShot(RewardSounds.Checkpoint),
        [SoundNames.Splash] = OneShot(CraftSounds.Splash),
    };

    public static IReadOnlyCollection<string> Names => Makers.Keys;

    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public static SynthesizedSound Create(string name) =>
        Makers.TryGetValue(name, out var make) ? make(name) : throw new KeyNotFoundException($"No sound is called \"{name}\".");

    /// <summary>
    /// Synthesizes every sound, one after another: about 0.2 s of one core in a release build. Spreading
    /// the work over threads saved little time, since the music loops dominate, and cost twice the CPU.
    /// </summary>
    public static IReadOnlyDictionary<string, SynthesizedSound> CreateAll() => Makers.ToDictionary(pair => pair.Key, pair => pair.Value(pair.Key));

    private static SynthesizedSound Music(string name, float[] interleaved) => SynthesizedSound.Stereo(name, interleaved, loops: true) with { IsMusic = true };

    private static Func<string, SynthesizedSound> OneShot(Func<float[]> make) => name => SynthesizedSound.Mono(name, make());
}
