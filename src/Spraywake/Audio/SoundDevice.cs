using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Spraywake.Engine.Application;
using Spraywake.Engine.Audio;

namespace Spraywake.Audio;

/// <summary>
/// The sound card: a raylib audio stream whose callback, on raylib's audio thread, pulls the
/// mixer's output from a lock-free queue. Pulling keeps the device fed however slowly frames come.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BitsPerSample = 32;
    // Sound starts 50 ms behind the picture and never lags more than 100 ms.
    private const int StartFrames = AudioMixer.SampleRate / 20;
    private const int MaxFrames = AudioMixer.SampleRate / 10;

    // Some servers take most of a second to start a stream (a null sink's large buffer).
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(2);

    // raylib's stream callback carries no context, so the feed it reads is kept here: one device per process.
    private static DeviceFeed? s_feed;

    private readonly AudioMixer _mixer;
    private readonly AudioRingBuffer _ring;
    private readonly DeviceFeed _feed;
    private readonly AudioStream _stream;

    private SoundDevice(AudioMixer mixer, AudioRingBuffer ring, DeviceFeed feed, AudioStream stream)
    {
        _mixer = mixer;
        _ring = ring;
        _feed = feed;
        _stream = stream;
    }

    /// <summary>Opens the default device and starts playing the mix; null, with one line logged, where there is none.</summary>
    public static SoundDevice? Open(AudioMixer mixer, Log log)
    {
        // raylib and ALSA report a missing device themselves; the line below says it once, our way.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Warning("No sound device could be opened; the game runs silent.");
            return null;
        }
        var stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, BitsPerSample, AudioMixer.Channels);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            Raylib.CloseAudioDevice();
            log.Warning("The sound device opened but refused a stream; the game runs silent.");
            return null;
        }

        var ring = new AudioRingBuffer(MaxFrames);
        var feed = new DeviceFeed(ring, StartFrames, MaxFrames);
        Volatile.Write(ref s_feed, feed);
        mixer.AddOutput(ring);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        log.Info($"Sound device opened: {AudioMixer.SampleRate} Hz stereo, {Milliseconds(StartFrames)} to {Milliseconds(MaxFrames)} ms queued.");
        return new SoundDevice(mixer, ring, feed, stream);
    }

    /// <summary>
    /// Waits, a bounded while, until the device first asks for sound, so what the first frames play
    /// is heard instead of piling up before the device listens.
    /// </summary>
    public void WaitUntilStarted(Log log)
    {
        if (!SpinWait.SpinUntil(() => _feed.Pulled, StartTimeout))
            log.Warning($"The sound device had not started after {StartTimeout.TotalSeconds:F0} s; the first sounds may be lost.");
    }

    public void Dispose()
    {
        _mixer.RemoveOutput(_ring);
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        Volatile.Write(ref s_feed, null);
    }

    private static int Milliseconds(int frames) => frames * 1000 / AudioMixer.SampleRate;

    /// <summary>Runs on raylib's audio thread: no locks, no allocation, and no exception may reach native code.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var destination = new Span<float>(buffer, (int)Math.Min(frames * (long)AudioMixer.Channels, int.MaxValue));
        try
        {
            var feed = Volatile.Read(ref s_feed);
            if (feed is null)
                destination.Clear();
            else
                feed.Fill(destination);
        }
        catch (Exception)
        {
            destination.Clear();
        }
    }
}
