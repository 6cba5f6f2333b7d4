using System.Collections;
using Spraywake.Engine.Audio;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;

namespace Spraywake.Scenes.UiTest;

/// <summary>Plays the object's audio source once, a moment after the scene starts, when the sound device has settled in.</summary>
public sealed class DelayedPlay : Component
{
    public float Delay { get; set; } = 0.3f;

    protected override void Start() => StartCoroutine(PlayLater());

    private IEnumerator PlayLater()
    {
        yield return new WaitForSecondsRealtime(Delay);
        GetComponent<AudioSource>()?.Play();
    }
}
