using System.Text;
using Spraywake.Engine.Audio;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Scenes.Sound;

namespace Spraywake.Scenes.Gallery;

/// <summary>
/// Plays the game's sounds one after another through its object's audio source, each time it is
/// asked, and names the one playing on a label. Loops keep playing until the next sound. Each
/// sound is synthesized the first time it comes round, so opening the gallery costs nothing.
/// </summary>
public sealed class SoundBoard : Component
{
    private readonly Dictionary<string, (AudioClip Clip, bool Loops)> _clips = new(StringComparer.Ordinal);
    private readonly string[] _names = [.. SoundLibrary.Names];

    /// <summary>Shows the name of the sound playing.</summary>
    public Text? Label { get; set; }

    /// <summary>Where the last sound played stands in the library's list; −1 before the first.</summary>
    public int Index { get; private set; } = -1;

    public int Count => _names.Length;

    /// <summary>The library name of the sound playing, or null before the first.</summary>
    public string? Playing => Index < 0 ? null : _names[Index];

    /// <summary>Stops the sound playing and plays the next, from the first again after the last.</summary>
    public void PlayNext()
    {
        Index = (Index + 1) % _names.Length;
        string name = _names[Index];
        if (!_clips.TryGetValue(name, out var sound))
        {
            var made = SoundLibrary.Create(name);
            _clips[name] = sound = (made.ToClip(), made.Loops);
        }
        var source = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        source.Clip = sound.Clip;
        source.Loop = sound.Loops;
        source.Play();
        if (Label is not null)
            Label.Content = $"{Index + 1}/{_names.Length}  {Words(name)}{(sound.Loops ? " (loop)" : "")}";
        Runtime.Log.Info($"Gallery: playing sound {Index + 1} of {_names.Length}, {name}.");
    }

    /// <summary>"levelComplete" reads "Level complete".</summary>
    private static string Words(string name)
    {
        var words = new StringBuilder(name.Length + 4);
        foreach (char c in name)
        {
            if (char.IsUpper(c))
                words.Append(' ').Append(char.ToLowerInvariant(c));
            else
                words.Append(words.Length == 0 ? char.ToUpperInvariant(c) : c);
        }
        return words.ToString();
    }
}
