using Spraywake.Engine.Scheduling;

namespace Spraywake.Engine.Scenes;

/// <summary>A scene load in progress; yield it from a routine to wait for the load.</summary>
public sealed class AsyncOperation : IAwaitable
{
    internal AsyncOperation(string sceneName, int framesBeforeLoad)
    {
        SceneName = sceneName;
        FramesBeforeLoad = framesBeforeLoad;
    }

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    /// <summary>0 while waiting, 0.9 once the scene is about to be built, 1 when done.</summary>
    public float Progress { get; internal set; }

    internal int FramesBeforeLoad { get; set; }
}
