using System.Collections.Concurrent;
using Spraywake.Engine.Audio;

namespace Spraywake.Scenes.Sound;

/// <summary>
/// The library's sounds as engine clips, each synthesized once for the whole program: a clip is
/// read-only samples, so every scene load and every runtime may share it, and a race scene loads
/// without waiting for its music to be synthesized again.
/// </summary>
public static class SoundClips
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Clips = new(StringComparer.Ordinal);
    private static int _preparing;

    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public static AudioClip Get(string name) =>
        Clips.GetOrAdd(name, key => new Lazy<AudioClip>(() => SoundLibrary.Create(key).ToClip())).Value;

    /// <summary>
    /// Starts making every clip on a worker thread, once a process, while the window opens and the
    /// first scene builds; a scene that asks for a clip still being made waits for that one only.
    /// </summary>
    public static void PrepareInBackground()
    {
        if (Interlocked.Exchange(ref _preparing, 1) == 0)
            _ = Task.Run(static () =>
            {
                foreach (string name in SoundLibrary.Names)
                    Get(name);
            });
    }
}
