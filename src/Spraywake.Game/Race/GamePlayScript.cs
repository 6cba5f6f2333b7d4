using System.Collections;
using System.Globalization;
using Spraywake.Engine.Paths;
using Spraywake.Engine.Physics;
using Spraywake.Engine.Rendering;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Results;

namespace Spraywake.Game.Race;

/// <summary>
/// The race scene's controller: sets the scene up for the session's level, craft and rider, shows
/// the objective and counts down to "GO", keeps the race counters on the HUD and answers the pause
/// dialog. It decides no race itself; the craft, the rivals and the result screen do.
/// </summary>
public class GamePlayScript : Component
{
    /// <summary>One level's respawn points, in checkpoint order.</summary>
    public class CheckPoints
    {
        public int LevelNo;
        public GameObject[] spawnPoints = [];
    }

    public bool temporaryEditorValue;
    public int levelNo = 1;
    public int carNumber = 1;
    public int levelFailCount;
    public int countDownTime = 4;
    public Text getReady_text = null!;
    public Rigidbody? rb;
    public int Star_Count;
    public int CheckPoint_Count;
    public int total_stars;
    public Text Star_Count_Text = null!;
    public Text CheckPoint_Text = null!;
    public GameObject WayPointCar = null!;
    public GameObject Player = null!;
    public CheckPoints[] checkpoints = [];
    public int spawnpoints;
    public GameObject loadingImages = null!;
    public SoundManagerScript soundManager_Script = null!;
    public GameOverScript gameOverScript = null!;
    public Countdown countdown = null!;
    public Text Game_Objectives = null!;
    public GameObject gameObjective_Dailog = null!;
    public GameObject[] LevelsObject = [];
    public GameObject[] LevelSpawnPoint = [];
    public GameObject[] bike = [];
    public GameObject[] bikerMan = [];
    public GameObject[] surfer = [];
    public WaypointPath[] Path = [];
    public GameObject Bike_UI = null!;
    public static bool comingFromLS = true;
    public GameObject pauseDialog_UI = null!;
    public Text currentLevel_Text = null!;
    public Material nightSkyMaterial = null!;
    public Material daySkyMaterial = null!;
    /// <summary>The pause button of the get-ready count: the HUD's own is in <see cref="Bike_UI"/>, hidden until "GO".</summary>
    public GameObject countPause_Button = null!;

    // The HUD labels are rebuilt only when a count changes, so a race frame allocates nothing.
    private (int Stars, int Passed, int Target) _shown = (-1, -1, -1);
    private string _starsLabel = "";
    private string _checkPointLabel = "";
    // Every coin count a course comes near, made once, so that taking a coin allocates nothing.
    private static readonly string[] StarLabels = [.. Enumerable.Range(0, 300).Select(n => n.ToString(CultureInfo.InvariantCulture))];
    // "n/target" made once a target, for counts up to twice it, so passing a ring allocates nothing.
    private string[] _checkPointLabels = [];
    private Coroutine? _getReady;
    // What the pause dialog covered, shown again on resume: the riding HUD only once the race is under way.
    private (bool Hud, bool CountPause) _pausedOver;

    public void Ok_Button_For_GameObjective()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        gameObjective_Dailog.SetActive(false);
        countPause_Button.SetActive(true);
        _getReady = StartCoroutine(GetReady());
    }

    /// <summary>
    /// A race decided in the countdown (a stray or a crash before "GO") never starts: without this
    /// the pace boat would set off under the result, on the level that leaving the race has cleared.
    /// </summary>
    public void CancelGetReady()
    {
        if (_getReady is not null)
            StopCoroutine(_getReady);
        _getReady = null;
        countPause_Button.SetActive(false);
    }

    public void PauseButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        _pausedOver = (Bike_UI.ActiveSelf, countPause_Button.ActiveSelf);
        Bike_UI.SetActive(false);
        countPause_Button.SetActive(false);
        pauseDialog_UI.SetActive(true);
        Runtime.Time.TimeScale = 0f;
    }

    public void ResumeButton_OnClick()
    {
        Runtime.Time.TimeScale = 1f;
        soundManager_Script.PlayAudioClip("buttonClick");
        Bike_UI.SetActive(_pausedOver.Hud);
        countPause_Button.SetActive(_pausedOver.CountPause);
        pauseDialog_UI.SetActive(false);
    }

    public void RestartButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        GameConstants.ResetAllStatic2();
        // A paused race would otherwise never reach the end of the wait.
        Runtime.Time.TimeScale = 1f;
        ShowLoadingAndStandStill();
        StartCoroutine(RestartDelay(2f));
    }

    public void MainMenuButton_OnClick()
    {
        Runtime.Time.TimeScale = 1f;
        soundManager_Script.PlayAudioClip("buttonClick");
        GameConstants.ResetAllStatic();
        GameConstants.goingToLevelSelection = false;
        ShowLoadingAndStandStill();
        StartCoroutine(MainMenuDelay(2f));
    }

    /// <summary>
    /// The race being left stands still behind the loading overlay: the resets have just cleared the
    /// flags that held its clock, rivals, finish and hazards, and none of them may act again.
    /// </summary>
    private void ShowLoadingAndStandStill()
    {
        loadingImages.SetActive(true);
        Runtime.Scenes.BeginLeaving(loadingImages);
    }

    /// <summary>Hands a completed race to the result screen after the delay; started by the finishing craft.</summary>
    public IEnumerator CallLevelComplete(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        GameConstants.levelComplete = true;
        gameOverScript.LevelComplete();
    }

    /// <summary>Halts the race clock after the delay.</summary>
    public IEnumerator CountDown(float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        countdown.stop = true;
    }

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        Runtime.Time.TimeScale = 1f;
        pauseDialog_UI.SetActive(false);
        InitialValues();
    }

    protected override void Update()
    {
        var shown = (Star_Count, CheckPoint_Count, Target: CheckPointTarget());
        if (shown.Star_Count != _shown.Stars)
            _starsLabel = (uint)Star_Count < (uint)StarLabels.Length ? StarLabels[Star_Count] : Star_Count.ToString(CultureInfo.InvariantCulture);
        if (shown.Target != _shown.Target)
            _checkPointLabels = CheckPointLabels(shown.Target);
        if (shown.CheckPoint_Count != _shown.Passed || shown.Target != _shown.Target)
            _checkPointLabel = (uint)CheckPoint_Count < (uint)_checkPointLabels.Length
                ? _checkPointLabels[CheckPoint_Count]
                : CheckPointLabel(CheckPoint_Count, shown.Target);
        _shown = shown;
        Star_Count_Text.Content = _starsLabel;
        CheckPoint_Text.Content = _checkPointLabel;
    }

    private void InitialValues()
    {
        int level = GameConstants.levelNo;
        LevelsObject[level - 1].SetActive(true);
        Game_Objectives.Content = LevelConstants.levelObjective[level - 1];
        bike[GameConstants.carNo - 1].SetActive(true);
        surfer[GameConstants.characterNo - 1].SetActive(true);
        currentLevel_Text.Content = level.ToString(CultureInfo.InvariantCulture);
        var spawn = LevelSpawnPoint[level - 1].Transform;
        Player.Transform.Position = spawn.Position;
        Player.Transform.Rotation = spawn.Rotation;
        GameConstants.isGameStarted = true;
        GameConstants.isGameOver = false;
        GameConstants.levelComplete = false;
        Runtime.Log.Info("Car No: " + GameConstants.carNo.ToString(CultureInfo.InvariantCulture));
        gameObject.Scene.Environment.SkyMaterial = level % 2 == 1 ? daySkyMaterial : nightSkyMaterial;
    }

    private IEnumerator GetReady()
    {
        yield return new WaitForSeconds(1f);
        for (int shown = 0; shown < 2; shown++)
        {
            countDownTime--;
            getReady_text.Content = countDownTime.ToString(CultureInfo.InvariantCulture);
            soundManager_Script.PlayAudioClip("buttonClick");
            yield return new WaitForSeconds(1f);
        }
        countDownTime--;
        getReady_text.Content = "GO";
        WayPointCar.GetComponent<PathFollower>()!.Enabled = true;
        soundManager_Script.gamePlayTrack.SetActive(true);
        soundManager_Script.PlayAudioClip("buttonClick");
        countPause_Button.SetActive(false);
        Bike_UI.SetActive(true);
        countdown.countStartCheck = true;
        yield return new WaitForSeconds(1.5f);
        // Only the label goes: its text stays "GO", which the rivals and riders watch for.
        getReady_text.gameObject.SetActive(false);
    }

    // The waits out of the race are in real time: a time scale left at 0 must not keep the next scene away.
    private IEnumerator RestartDelay(float delayTime)
    {
        yield return new WaitForSecondsRealtime(delayTime);
        Runtime.Scenes.LoadSceneAsync(SceneNames.Race);
    }

    private IEnumerator MainMenuDelay(float delayTime)
    {
        yield return new WaitForSecondsRealtime(delayTime);
        Runtime.Scenes.LoadSceneAsync(SceneNames.MainMenu);
    }

    private static string[] CheckPointLabels(int target) =>
        [.. Enumerable.Range(0, 2 * Math.Max(target, 0) + 1).Select(passed => CheckPointLabel(passed, target))];

    private static string CheckPointLabel(int passed, int target) =>
        string.Create(CultureInfo.InvariantCulture, $"{passed}/{target}");

    /// <summary>The level's checkpoint target; after the last level has been completed there is none, so the label keeps its last one.</summary>
    private int CheckPointTarget()
    {
        int index = GameConstants.levelNo - 1;
        return (uint)index < (uint)LevelConstants.levelCheckPoints.Length ? LevelConstants.levelCheckPoints[index] : _shown.Target;
    }
}
