namespace Spraywake.Engine.Audio;

/// <summary>
/// The software mixer and the master volume: once per frame it sums every playing voice into
/// 48 kHz stereo for exactly the frame's real time and hands the result to the outputs.
/// </summary>
/// <remarks>
/// Mixing allocates nothing. At most <see cref="VoiceCapacity"/> voices sound at once; a new one
/// then replaces the oldest voice that would end by itself, or else the oldest loop.
/// </remarks>
public sealed class AudioMixer
{
    public const int SampleRate = 48_000;
    public const int Channels = 2;
    public const int VoiceCapacity = 32;

    // Sums up to the knee pass unchanged; louder ones bend smoothly towards ±1 instead of wrapping.
    private const float SoftClipKnee = 0.75f;

    private readonly Voice[] _voices = new Voice[VoiceCapacity];
    private readonly List<IAudioOutput> _outputs = [];
    // A third of a second, the longest frame the clock lets through; grows once if that is raised.
    private float[] _buffer = new float[SampleRate / 3 * Channels];
    private int _lastLength;
    private long _clockFrames;
    private long _serial;
    private float _masterVolume = 1f;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    internal AudioMixer(bool muted) => Muted = muted;

    /// <summary>Loudness of everything, 0 to 1. At 0 the mix is silent but sounds go on playing.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _masterVolume;
    }

    /// <summary>Loudness of the music clips (<see cref="AudioClip.IsMusic"/>), 0 to 1, under the master volume.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _musicVolume;
    }

    /// <summary>Loudness of every clip but the music, 0 to 1, under the master volume.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _effectsVolume;
    }

    /// <summary>Silences the mix whatever the master volume; set from the runtime's options.</summary>
    public bool Muted { get; set; }

    public int ActiveVoiceCount
    {
        get
        {
            int count = 0;
            foreach (ref readonly var voice in _voices.AsSpan())
                if (voice.Clip is not null)
                    count++;
            return count;
        }
    }

    /// <summary>The source of every sounding voice, once per voice.</summary>
    internal IEnumerable<AudioSource> Sources
    {
        get
        {
            for (int i = 0; i < _voices.Length; i++)
                if (_voices[i].Clip is not null)
                    yield return _voices[i].Source;
        }
    }

    /// <summary>The last frame's mix, interleaved stereo: what was heard.</summary>
    public ReadOnlySpan<float> LastMix => _buffer.AsSpan(0, _lastLength);

    /// <summary>Frames mixed since the runtime started.</summary>
    public long FramesMixed { get; private set; }

    /// <summary>Adds a sink that receives every mix from now on (a sound device, a recorder).</summary>
    public void AddOutput(IAudioOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        _outputs.Add(output);
    }

    public void RemoveOutput(IAudioOutput output) => _outputs.Remove(output);

    /// <summary>
    /// Mixes the next <paramref name="frameCount"/> frames and writes them to the outputs. The runtime
    /// calls this once per frame; calling it directly renders sound ahead of the clock.
    /// </summary>
    public ReadOnlySpan<float> Mix(int frameCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        int length = frameCount * Channels;
        if (length > _buffer.Length)
            _buffer = new float[length];
        var mix = _buffer.AsSpan(0, length);
        mix.Clear();
        _lastLength = length;
        if (frameCount == 0)
            return mix;

        float master = Muted ? 0f : _masterVolume;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref var voice = ref _voices[i];
            if (voice.Clip is null)
                continue;
            // A source switched off without its OnDisable (say, while its scene was being built) is silenced here.
            if (!voice.Source.IsActiveAndEnabled)
                voice = default;
            else
                MixVoice(ref voice, mix, frameCount, master * (voice.Clip.IsMusic ? _musicVolume : _effectsVolume));
        }
        SoftClip(mix);

        FramesMixed += frameCount;
        for (int i = 0; i < _outputs.Count; i++)
            _outputs[i].Write(mix);
        return mix;
    }

    /// <summary>
    /// Frame step: mixes the frames between the previous frame's real-time clock and this one's.
    /// Working from the running total carries every fraction of a frame over, so 1/60 s frames get
    /// 800 frames each and no drift builds up.
    /// </summary>
    internal void MixFrame(double unscaledElapsed)
    {
        long due = (long)Math.Round(unscaledElapsed * SampleRate);
        int frames = (int)(due - _clockFrames);
        _clockFrames = due;
        Mix(frames);
    }

    internal void Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        _voices[FreeSlot()] = new Voice
        {
            Clip = clip,
            Source = source,
            OneShot = oneShot,
            VolumeScale = volumeScale,
            Serial = ++_serial,
        };
    }

    internal void Stop(AudioSource source, bool includeOneShots)
    {
        foreach (ref var voice in _voices.AsSpan())
            if (voice.Clip is not null && voice.Source == source && (includeOneShots || !voice.OneShot))
                voice = default;
    }

    internal bool IsPlaying(AudioSource source)
    {
        foreach (ref readonly var voice in _voices.AsSpan())
            if (voice.Clip is not null && voice.Source == source && !voice.OneShot)
                return true;
        return false;
    }

    private int FreeSlot()
    {
        int oldestEnding = -1;
        int oldest = 0;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref readonly var voice = ref _voices[i];
            if (voice.Clip is null)
                return i;
            if (voice.Serial < _voices[oldest].Serial)
                oldest = i;
            if (!voice.Loops && (oldestEnding < 0 || voice.Serial < _voices[oldestEnding].Serial))
                oldestEnding = i;
        }
        return oldestEnding >= 0 ? oldestEnding : oldest;
    }

    /// <summary>Adds one voice into the mix, reading its clip at the source's pitch (linear between samples).</summary>
    private static void MixVoice(ref Voice voice, Span<float> mix, int frameCount, float master)
    {
        var source = voice.Source;
        float[] samples = voice.Clip!.SampleArray;
        int channels = voice.Clip.Channels;
        int right = channels - 1;
        int length = voice.Clip.FrameCount;
        bool loops = voice.Loops;
        double step = source.Pitch;

        float target = master * source.Volume * voice.VolumeScale;
        float gain = voice.Mixed ? voice.Gain : target;
        float gainStep = (target - gain) / frameCount;
        double position = voice.Position;

        for (int frame = 0; frame < frameCount; frame++)
        {
            if (position >= length)
            {
                if (!loops)
                {
                    voice = default;
                    return;
                }
                position %= length;
            }
            int index = (int)position;
            float fraction = (float)(position - index);
            int next = index + 1 < length ? index + 1 : loops ? 0 : -1;
            int at = index * channels;
            float left = samples[at];
            float rightSample = samples[at + right];
            if (fraction != 0f)
            {
                float nextLeft = next < 0 ? 0f : samples[next * channels];
                float nextRight = next < 0 ? 0f : samples[next * channels + right];
                left += (nextLeft - left) * fraction;
                rightSample += (nextRight - rightSample) * fraction;
            }
            mix[frame * 2] += left * gain;
            mix[frame * 2 + 1] += rightSample * gain;
            gain += gainStep;
            position += step;
        }
        // A clip that ran out on the frame's last sample is over now, not a frame later.
        if (!loops && position >= length)
        {
            voice = default;
            return;
        }
        voice.Position = position;
        voice.Gain = target;
        voice.Mixed = true;
    }

    private static void SoftClip(Span<float> mix)
    {
        const float headroom = 1f - SoftClipKnee;
        for (int i = 0; i < mix.Length; i++)
        {
            float sample = mix[i];
            float magnitude = MathF.Abs(sample);
            if (magnitude > SoftClipKnee)
                mix[i] = MathF.CopySign(SoftClipKnee + headroom * MathF.Tanh((magnitude - SoftClipKnee) / headroom), sample);
        }
    }
}
