using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Results;

/// <summary>The result screen of the race scene, where a decided race is handed over.</summary>
public class GameOverScript : Component
{
    public void LevelComplete() => Runtime.Log.Info("Level complete.");

    public void LevelFailed() => Runtime.Log.Info("Level failed.");
}
