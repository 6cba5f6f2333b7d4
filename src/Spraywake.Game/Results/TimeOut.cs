using Spraywake.Engine.SceneGraph;
using Spraywake.Game.Core;
using Spraywake.Game.Race;

namespace Spraywake.Game.Results;

/// <summary>
/// What happens when the race clock runs out: the race pauses and the revive dialog is offered,
/// once per race. Yes gives the clock more time; no, or a second run-out, is the time-up failure.
/// </summary>
public class TimeOut : Component
{
    public const float ExtraSeconds = 30f;

    public Countdown countdown = null!;
    public GameOverScript gameOverScript = null!;

    private bool _offered;
    private bool _awaitingAnswer;

    protected override void LateUpdate()
    {
        // Here, after the clock's own step, a run-out is seen in the frame it happens.
        if (GameConstants.isGameOver)
            return;
        if (_awaitingAnswer)
        {
            // The dialog's yes hides it and lets time run; its no fails the race, caught above.
            if (!gameOverScript.revive_Dialog.ActiveSelf)
            {
                _awaitingAnswer = false;
                countdown.startTimer(ExtraSeconds);
            }
            return;
        }
        // A clock stopped at the finish still has time left; only a run-out goes below zero.
        if (!countdown.stop || countdown.timeLeft >= 0f)
            return;
        if (_offered)
        {
            gameOverScript.Revive_No();
            return;
        }
        _offered = true;
        _awaitingAnswer = true;
        Runtime.Time.TimeScale = 0f;
        gameOverScript.revive_Dialog.SetActive(true);
    }
}
