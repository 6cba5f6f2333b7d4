using Spraywake.Engine;
using Spraywake.Engine.Audio;
using Spraywake.Engine.Scenes;
using Spraywake.Game.Core;

namespace Spraywake.Game.Tests;

/// <summary>
/// A sound manager on its own object with horn and jingle sources as children. Every clip is a
/// quarter second of one constant, a distinct power of two, so a mixed sample says which clips sound.
/// </summary>
internal sealed class SoundBank
{
    private const int ClipFrames = AudioMixer.SampleRate / 4;

    private readonly Dictionary<string, AudioClip> _clips = [];

    private SoundBank(Scene scene)
    {
        var owner = scene.CreateGameObject("SoundManager");
        Main = owner.AddComponent<AudioSource>();
        Horn = scene.CreateGameObject("Horn", owner.Transform).AddComponent<AudioSource>();
        Jingle = scene.CreateGameObject("Jingle", owner.Transform).AddComponent<AudioSource>();
        var m = Manager = owner.AddComponent<SoundManagerScript>();
        m.hornAudioSource_Component = Horn;
        m.GameoverAudioSource_Component = Jingle;
        m.buttonClick_Clip = Clip(nameof(m.buttonClick_Clip));
        m.powerupClick_Clip = Clip(nameof(m.powerupClick_Clip));
        m.lightOnOff_Clip = Clip(nameof(m.lightOnOff_Clip));
        m.selection_Clip = Clip(nameof(m.selection_Clip));
        m.mainmenu_Clip = Clip(nameof(m.mainmenu_Clip));
        m.horn_Clip = Clip(nameof(m.horn_Clip));
        m.seatBelt_Clip = Clip(nameof(m.seatBelt_Clip));
        m.parkingComplete_Clip = Clip(nameof(m.parkingComplete_Clip));
        m.levelComplete_Clip = Clip(nameof(m.levelComplete_Clip));
        m.levelFailed_Clip = Clip(nameof(m.levelFailed_Clip));
        m.xpIncreament_Clip = Clip(nameof(m.xpIncreament_Clip));
        m.xpDecreament_Clip = Clip(nameof(m.xpDecreament_Clip));
        m.carPurchased_Clip = Clip(nameof(m.carPurchased_Clip));
        m.timerWarning_Clip = Clip(nameof(m.timerWarning_Clip));
        m.robotToCar_Clip = Clip(nameof(m.robotToCar_Clip));
        m.carToRobot_Clip = Clip(nameof(m.carToRobot_Clip));
        m.blast_Clip = Clip(nameof(m.blast_Clip));
        m.gamePlayTrack = scene.CreateGameObject("RaceMusic");
        m.gamePlayTrack.SetActive(false);
    }

    public SoundManagerScript Manager { get; }

    public AudioSource Main { get; }

    public AudioSource Horn { get; }

    public AudioSource Jingle { get; }

    public static SoundBank Build(Scene scene) => new(scene);

    /// <summary>The clip set in the manager's field of this name.</summary>
    public AudioClip this[string field] => _clips[field];

    public float Level(string field) => _clips[field].Samples[0];

    /// <summary>The first sample of the last frame's mix: the sum of the levels of the clips sounding then (0 after a frame of no length).</summary>
    public static float Heard(Runtime runtime) => runtime.Audio.LastMix is [var first, ..] ? first : 0f;

    private AudioClip Clip(string field)
    {
        float level = MathF.Pow(2f, -(_clips.Count + 2));
        return _clips[field] = new AudioClip(field, Enumerable.Repeat(level, ClipFrames).ToArray());
    }
}
