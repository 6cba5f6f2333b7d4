using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;

namespace Spraywake.Game.Results;

/// <summary>The result screen of the race scene, where a decided race is handed over.</summary>
public class GameOverScript : Component
{
    public void LevelComplete() => Runtime.Log.Info("Level complete.");

    /// <summary>A lost race; from here on the race is decided, so a later finish or crash counts for nothing.</summary>
    public void LevelFailed()
    {
        GameConstants.isGameOver = true;
        Runtime.Log.Info("Level failed.");
    }
}
