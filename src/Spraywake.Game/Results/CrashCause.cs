using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Results;

/// <summary>Names an obstacle for the result dialog when the craft crashes into it ("a buoy").</summary>
public class CrashCause : Component
{
    public const string Unnamed = "an obstacle";

    public string what = Unnamed;
}
