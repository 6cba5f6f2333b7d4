using System.Collections;
using System.Globalization;
using System.Numerics;
using Spraywake.Engine.Paths;
using Spraywake.Engine.Preferences;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;
using Spraywake.Engine.UI;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Game.Services;

namespace Spraywake.Game.Results;

/// <summary>
/// The result screen of the race scene. It carries out a decided race: pays the reward, banks the
/// coins, moves the progress on, counts toward the rate prompt and shows the result dialog. Every
/// frame it also fails a rider who strays too far from the pace boat. Its buttons are in the
/// other half of the class.
/// </summary>
public partial class GameOverScript : Component
{
    public const int CompletionReward = 1000;
    public const int AchievementLevel = 5;
    public const int AchievementBonus = 1000;
    public const int LastLevel = LevelConstants.LevelCount;
    public const float OutOfRangeDistance = 18f;

    public const string TimeUpTitle = "TIME's UP";
    public const string FailedTitle = "Level Failed";
    public const string CompleteTitle = "Level COMPLETE";

    public GamePlayScript gamePlayScript = null!;
    public SoundManagerScript soundManager_Script = null!;
    public GameObject loading_Image = null!;
    public GameObject gamePlay_UI = null!;
    public GameObject levelpanel = null!;
    public GameObject GP_Track = null!;
    public GameObject gameOver_Dialog = null!;
    public GameObject rateUs_Dialog = null!;
    public GameObject revive_Dialog = null!;
    public GameObject next_Button = null!;
    public GameObject empty_Button = null!;
    public GameObject mainmenu_Button = null!;
    public GameObject restart_Button = null!;
    public GameObject WayPointCar = null!;
    public GameObject SkiGirl = null!;
    public GameObject Reward_Button = null!;
    public PathFollower PathFollower = null!;
    public float DistanceDifference;
    public Text gameOverTitle_text = null!;
    public Text missionReward_Text = null!;
    public Text TotalMissionCoins_Text = null!;
    public Text TotalMissionReward_Text = null!;
    public int currentCash;
    public int star_count;

    // What the dialog tells of the race itself: why it was lost, its time, rings and coins, the
    // stars a completion earned and whether its time is a new best.
    public Text failReason_Text = null!;
    public Text raceTime_Text = null!;
    public Text raceRings_Text = null!;
    public Text raceCoins_Text = null!;
    public GameObject stars_Row = null!;
    public GameObject[] earned_Stars = [];
    public GameObject newBest_Label = null!;
    public Text coinToast_Text = null!;

    /// <summary>Records the race; a new best time keeps it as the level's ghost.</summary>
    public GhostRecorder? ghost_Recorder;

    /// <summary>The rings and coins laid on this race's course, for the stars.</summary>
    public int courseRings;
    public int courseCoins;

    /// <summary>How the race was lost, set by the path that decided it; null for a completion.</summary>
    public FailReason? Failure { get; private set; }

    /// <summary>The stars this race earned: 0 for a loss.</summary>
    public int EarnedStars { get; private set; }

    private PreferenceStore Store => Runtime.Preferences;

    public void LevelFailed() => Fail(LevelConstants.level_Fail_Reward[GameConstants.levelNo - 1]);

    /// <summary>The failure sequence, telling the player <paramref name="reason"/>.</summary>
    public void LevelFailed(FailReason reason)
    {
        Failure = reason;
        LevelFailed();
    }

    public void LevelComplete()
    {
        soundManager_Script.PlayAudioClip("levelComplete");
        StartCoroutine(complete());
        currentCash = CompletionReward;
        ShowReward();
        Store.Add(PreferenceKeys.Cash, CompletionReward);
        ShowCash();
        BankCoins();
        KeepRecords(GameConstants.levelNo);
        AdvanceRatePrompt();
        GameConstants.levelNo++;
        if (GameConstants.levelNo == AchievementLevel && Store.GetInt(PreferenceKeys.AchievementUnlock, 0) == 0)
        {
            // Paid even while signed out, when the platform keeps nothing of the unlock.
            GameServicesManager.Instance.UnlockAchievement(GameServicesManager.achievement_getting_pro);
            Store.Add(PreferenceKeys.Cash, AchievementBonus);
            Store.SetInt(PreferenceKeys.AchievementUnlock, 1);
            // The total on the dialog includes the bonus it has just paid.
            ShowCash();
        }
        Store.Unlock(GameConstants.levelNo);
        if (GameConstants.levelNo > LastLevel)
        {
            next_Button.SetActive(false);
            RestartInPlaceOfNext();
        }
        StartCoroutine(Complete_Sound_Off());
        ChangeTitle();
    }

    /// <summary>Titles the dialog: each test that holds overwrites the one before, so the last wins; none keeps the dialog's own text.</summary>
    public void ChangeTitle()
    {
        if (GameConstants.timeup)
            gameOverTitle_text.Content = TimeUpTitle;
        // After the last level there is no next target, so that test is not made.
        int index = GameConstants.levelNo - 1;
        var targets = LevelConstants.levelCheckPoints;
        if ((uint)index < (uint)targets.Length && gamePlayScript.CheckPoint_Count < targets[index])
            gameOverTitle_text.Content = FailedTitle;
        if (GameConstants.levelComplete)
            gameOverTitle_text.Content = CompleteTitle;
    }

    protected override void Start() => AdManager.Load_RewardedVideo();

    protected override void Update()
    {
        // While the race scene runs, a finished video pays this screen.
        GameConstants.AdLoaded = false;
        Reward_Button.SetActive(GameConstants.isloaded);
        DistanceDifference = Vector3.Distance(WayPointCar.Transform.Position, SkiGirl.Transform.Position);
        if (DistanceDifference > OutOfRangeDistance && !GameConstants.isGameOver)
        {
            Failure = FailReason.Strayed;
            Fail(0);
            PathFollower.Stop();
        }
    }

    private void Fail(int reward)
    {
        soundManager_Script.PlayAudioClip("levelFailed");
        GameConstants.isGameOver = true;
        gamePlayScript.CancelGetReady();
        gamePlayScript.Bike_UI.SetActive(false);
        next_Button.SetActive(false);
        gamePlay_UI.SetActive(false);
        gameOver_Dialog.SetActive(true);
        StartCoroutine(Sound_Off());
        RestartInPlaceOfNext();
        currentCash = reward;
        ShowReward();
        Store.Add(PreferenceKeys.Cash, currentCash);
        ShowCash();
        BankCoins();
        ShowRace(GameConstants.levelNo);
        failReason_Text.Content = Failure?.Words ?? "";
        stars_Row.SetActive(false);
        ChangeTitle();
    }

    /// <summary>Keeps the completion's time and stars where they beat the level's records and shows them.</summary>
    private void KeepRecords(int level)
    {
        var race = gamePlayScript;
        EarnedStars = LevelRecords.StarsFor(race.CheckPoint_Count, courseRings, race.Star_Count, courseCoins);
        bool newBest = Store.Keep(level, RaceMilliseconds(), EarnedStars);
        if (newBest)
            ghost_Recorder?.Keep(level);
        ShowRace(level);
        failReason_Text.Content = "";
        stars_Row.SetActive(true);
        for (int i = 0; i < earned_Stars.Length; i++)
            earned_Stars[i].SetActive(i < EarnedStars);
        newBest_Label.SetActive(newBest);
    }

    /// <summary>This race's time, rings passed of the level's target and coins taken of the course's.</summary>
    private void ShowRace(int level)
    {
        var race = gamePlayScript;
        raceTime_Text.Content = LevelRecords.ShowTime(RaceMilliseconds());
        int target = LevelConstants.levelCheckPoints[level - 1];
        raceRings_Text.Content = string.Create(CultureInfo.InvariantCulture, $"{race.CheckPoint_Count}/{target}");
        raceCoins_Text.Content = string.Create(CultureInfo.InvariantCulture, $"{race.Star_Count}/{courseCoins}");
    }

    private int RaceMilliseconds() => (int)MathF.Round(gamePlayScript.countdown.elapsed * 1000f);

    /// <summary>With no next level to offer, restart takes the next button's place and main menu the empty slot's.</summary>
    private void RestartInPlaceOfNext()
    {
        var next = (RectTransform)next_Button.Transform;
        var restart = (RectTransform)restart_Button.Transform;
        restart.AnchorMax = next.AnchorMax;
        restart.AnchorMin = next.AnchorMin;
        restart.Position = next.Position;
        mainmenu_Button.Transform.Position = empty_Button.Transform.Position;
    }

    private void BankCoins()
    {
        TotalMissionCoins_Text.Content = Store.Add(PreferenceKeys.TotalStars, gamePlayScript.Star_Count).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowReward() => missionReward_Text.Content = currentCash.ToString(CultureInfo.InvariantCulture);

    private void ShowCash() => TotalMissionReward_Text.Content = Store.Balance(PreferenceKeys.Cash).ToString(CultureInfo.InvariantCulture);

    /// <summary>The prompt opens while the counter is 2 (an absent counter reads 1 here); otherwise the counter grows by one.</summary>
    private void AdvanceRatePrompt()
    {
        if (Store.GetInt(PreferenceKeys.RateUs, 1) == 2)
        {
            rateUs_Dialog.SetActive(true);
            return;
        }
        int count = Store.GetInt(PreferenceKeys.RateUs, 0);
        Runtime.Log.Info("rate: " + count.ToString(CultureInfo.InvariantCulture));
        Store.SetInt(PreferenceKeys.RateUs, count + 1);
    }

    private IEnumerator complete()
    {
        yield return new WaitForSeconds(0.1f);
        levelpanel.SetActive(false);
        yield return new WaitForSeconds(1f);
        GameConstants.isGameOver = true;
        GameConstants.isGameStarted = false;
        gamePlayScript.Bike_UI.SetActive(false);
        gamePlay_UI.SetActive(false);
        gameOver_Dialog.SetActive(true);
    }

    private IEnumerator Sound_Off()
    {
        yield return new WaitForSeconds(0.6f);
        GP_Track.SetActive(false);
    }

    private IEnumerator Complete_Sound_Off()
    {
        yield return new WaitForSeconds(3f);
        GP_Track.SetActive(false);
    }
}
