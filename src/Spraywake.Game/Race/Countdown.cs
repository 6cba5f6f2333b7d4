using System.Collections;
using System.Globalization;
using Spraywake.Engine.Animation;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Results;

namespace Spraywake.Game.Race;

/// <summary>
/// The race clock: counts down in scaled time once the race has reached "GO", shows minutes and
/// seconds on its label, and turns orange with a beep a second for the last 11 seconds.
/// </summary>
public class Countdown : Component
{
    private static readonly Color NormalColor = Color.FromBytes(255, 255, 255, 255);
    private static readonly Color WarningColor = Color.FromBytes(255, 111, 0, 255);

    // Yielded again and again; a wait holds no state of its own.
    private static readonly WaitForSeconds DisplayInterval = new(0.2f);
    private static readonly WaitForSeconds BeepInterval = new(1f);

    // Every label of the first ten minutes, made once, so that a running clock allocates nothing.
    private static readonly string[] Labels = [.. Enumerable.Range(0, 600).Select(s => Format(s / 60, s % 60))];

    public GameOverScript gameOverScript = null!;
    public SoundManagerScript soundManager_Script = null!;
    public float timeLeft = 300f;
    public bool stop = true;
    public bool countStartCheck;
    public float minutes;
    public float seconds;
    public Text text = null!;
    public bool timerWarning;

    /// <summary>Seconds counted since "GO", for the result.</summary>
    public float elapsed;

    private (int Minutes, int Seconds) _shown = (-1, -1);
    private string _shownLabel = "";

    /// <summary>Starts counting from <paramref name="from"/> seconds and refreshes the label from now on.</summary>
    public void startTimer(float from)
    {
        stop = false;
        timeLeft = from;
        Step();
        StartCoroutine(updateDisplay());
    }

    protected override void Start()
    {
        // With no level chosen nothing else will start the clock, so it runs by itself from a long time.
        if (GameConstants.levelNo < 1)
            startTimer(1000f);
    }

    protected override void Update() => Step();

    private void Step()
    {
        if (GameConstants.isGameOver || GameConstants.isGamePause || !GameConstants.isGameStarted || !countStartCheck || stop)
            return;
        timeLeft -= Runtime.Time.DeltaTime;
        elapsed += Runtime.Time.DeltaTime;
        minutes = MathF.Floor(timeLeft / 60f);
        seconds = MathF.Min(timeLeft % 60f, 59f);
        if (minutes < 0f)
        {
            minutes = 0f;
            seconds = 0f;
            stop = true;
            if (!timerWarning)
                WarningOn();
        }
        else if (minutes == 0f && seconds < 11f)
        {
            if (!timerWarning)
                WarningOn();
        }
        else if (seconds > 11f)
            WarningOff();
    }

    private IEnumerator updateDisplay()
    {
        while (!stop)
        {
            text.Content = Label();
            yield return DisplayInterval;
        }
    }

    private IEnumerator TimerWarningSound()
    {
        // One routine for the whole warning rather than a new one a beep, so beeping allocates nothing.
        while (!GameConstants.isGameOver && !GameConstants.isGamePause && timerWarning)
        {
            soundManager_Script.PlayAudioClip("timerWarning");
            yield return BeepInterval;
        }
    }

    private void WarningOn()
    {
        text.Color = WarningColor;
        Indicator.Enabled = true;
        timerWarning = true;
        StartCoroutine(TimerWarningSound());
    }

    private void WarningOff()
    {
        text.Color = NormalColor;
        Indicator.Enabled = false;
        timerWarning = false;
    }

    /// <summary>The animated warning sign: the first child of the label's parent.</summary>
    private Animator Indicator => text.transform.Parent!.GetChild(0).gameObject.GetComponent<Animator>()!;

    /// <summary>"m:ss" with whole minutes and the seconds rounded; a new string only when the shown value changes.</summary>
    private string Label()
    {
        var shown = (Minutes: (int)minutes, Seconds: (int)MathF.Round(seconds, MidpointRounding.AwayFromZero));
        if (shown != _shown)
        {
            _shown = shown;
            int at = shown.Minutes * 60 + shown.Seconds;
            _shownLabel = at < Labels.Length ? Labels[at] : Format(shown.Minutes, shown.Seconds);
        }
        return _shownLabel;
    }

    private static string Format(int minutes, int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{minutes:0}:{seconds:00}");
}
