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

    /// <exception cref="KeyNotFoundException">No sound has that name.</exception>
    public static AudioClip Get(string name) =>
        Clips.GetOrAdd(name, key => new Lazy<AudioClip>(() => SoundLibrary.Create(key).ToClip())).Value;
}
