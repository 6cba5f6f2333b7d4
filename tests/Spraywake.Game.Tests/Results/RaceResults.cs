using Spraywake.Engine.Preferences;
using Spraywake.Game.Core;
using Spraywake.Game.Tests.Race;

namespace Spraywake.Game.Tests.Results;

/// <summary>How a race of the fixture is decided and left, as the race parts and the result buttons do it.</summary>
internal static class RaceResults
{
    public static PreferenceStore Store(this RaceScene race) => race.Host.Runtime.Preferences;

    /// <summary>The craft's finish with enough checkpoints, then the controller's hand-over.</summary>
    public static void Complete(this RaceScene race)
    {
        GameConstants.isGameOver = true;
        GameConstants.isGameStarted = false;
        GameConstants.levelComplete = true;
        race.Result.LevelComplete();
    }

    /// <summary>The result dialog's restart button, and the frames until the race scene is there again.</summary>
    public static void Replay(this RaceScene race)
    {
        var left = race.Controller;
        race.Result.RestartButton_OnClick();
        race.FramesUntil(() => race.Controller != left, 200);
    }

    /// <summary>The objective's OK and the get-ready count, until "GO" has started the race.</summary>
    public static void ReachGo(this RaceScene race)
    {
        race.Controller.Ok_Button_For_GameObjective();
        race.FramesUntil(() => race.GetReady.Content == "GO");
    }

    /// <summary>Whether the clip of that sound-manager field sounds in the last frame's mix; each clip is its own power of two.</summary>
    public static bool Hears(this RaceScene race, string clipField) => (long)MathF.Floor(race.Heard / race.Sound.Level(clipField)) % 2 == 1;

    public static bool Logged(this RaceScene race, string line) => race.Host.Runtime.Log.Recent.Contains(line);
}
