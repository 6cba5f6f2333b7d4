using Spraywake.Engine.SceneGraph;

namespace Spraywake.Engine.Audio;

/// <summary>Plays sounds through the runtime's mixer: its own clip, looping or not, and one-shots over it.</summary>
/// <remarks>
/// Disabling or destroying the source, or deactivating its object, stops everything it plays.
/// Sound runs on real time: a time scale of 0 does not pause it.
/// </remarks>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    private float _volume = 1f;
    private float _pitch = 1f;

    /// <summary>The source's own clip. Changing it leaves what is playing alone until the next <see cref="Play"/>.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; applies at once to everything the source plays, one-shots included.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    /// <summary>Playback rate (1 is normal, 2 an octave up); applies to one-shots too.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : _pitch;
    }

    /// <summary>Whether the own clip starts over at its end; read every frame.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the own clip each time the source becomes enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True while the own clip plays; one-shots do not count.</summary>
    public bool IsPlaying => IsActiveAndEnabled && Runtime.Audio.IsPlaying(this);

    /// <summary>Plays the own clip from its start, replacing what the own clip was playing; one-shots go on.</summary>
    public void Play()
    {
        if (!CanPlay())
            return;
        Runtime.Audio.Stop(this, includeOneShots: false);
        if (Clip is not null)
            Runtime.Audio.Start(this, Clip, 1f, oneShot: false);
    }

    /// <summary>Silences the source: its own clip and its one-shots.</summary>
    public void Stop() => Runtime.Audio.Stop(this, includeOneShots: true);

    /// <summary>Plays a clip once over whatever the source plays, without changing its own clip.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (CanPlay())
            Runtime.Audio.Start(this, clip, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f, oneShot: true);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected internal override void OnDisable() => Runtime.Audio.Stop(this, includeOneShots: true);

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
            return true;
        Runtime.Log.Warning($"{this} cannot play while it is disabled or its object is inactive.");
        return false;
    }
}
