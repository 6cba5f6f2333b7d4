using System.Collections;
using System.Globalization;
using Spraywake.Engine.Scheduling;
using Spraywake.Game.Core;
using Spraywake.Game.Race;
using Spraywake.Game.Services;

namespace Spraywake.Game.Results;

// The result screen's button handlers, and the reward the ad listener hands to this screen.
public partial class GameOverScript
{
    public const float LeaveDelay = 2f;

    public void NextButton_OnClick()
    {
        Runtime.Time.TimeScale = 1f;
        soundManager_Script.PlayAudioClip("buttonClick");
        GameConstants.ResetAllStatic2();
        GameConstants.goingToLevelSelection = true;
        ShowLoadingAndStandStill();
        StartCoroutine(NextDelay(LeaveDelay));
    }

    public void RestartButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        // A completion already pointed the session at the next level.
        if (GameConstants.levelComplete)
            GameConstants.levelNo--;
        GameConstants.ResetAllStatic2();
        ShowLoadingAndStandStill();
        StartCoroutine(RestartDelay(LeaveDelay));
    }

    public void MainMenuButton_OnClick()
    {
        Runtime.Time.TimeScale = 1f;
        soundManager_Script.PlayAudioClip("buttonClick");
        GameConstants.ResetAllStatic();
        GameConstants.goingToLevelSelection = false;
        ShowLoadingAndStandStill();
        StartCoroutine(MainMenuDelay(LeaveDelay));
    }

    public void RateUs_Yes()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        GameUtilities.rateUsLink();
        rateUs_Dialog.SetActive(false);
        // Past 2 the counter only grows, so the prompt never returns.
        Store.SetInt(PreferenceKeys.RateUs, 3);
    }

    public void RateUs_No()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        rateUs_Dialog.SetActive(false);
        Store.SetInt(PreferenceKeys.RateUs, 1);
    }

    public void Revive_Yes()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        revive_Dialog.SetActive(false);
        Runtime.Time.TimeScale = 1f;
    }

    public void Revive_No()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        Runtime.Time.TimeScale = 1f;
        GameConstants.timeup = true;
        revive_Dialog.SetActive(false);
        LevelFailed(FailReason.TimeUp);
    }

    /// <summary>Shown only while a video is ready, so it asks for the video without looking.</summary>
    public void RewardYesButton_OnClick()
    {
        soundManager_Script.PlayAudioClip("buttonClick");
        AdManager.Show_RewardedVideo();
    }

    /// <summary>
    /// A watched video doubles the whole stored coin total, not only this race's coins; a total
    /// doubled past the largest number the store holds stays there instead of wrapping negative.
    /// </summary>
    public void RewardOnVideoComplete()
    {
        int before = Store.Balance(PreferenceKeys.TotalStars);
        star_count = Store.Double(PreferenceKeys.TotalStars);
        TotalMissionCoins_Text.Content = star_count.ToString(CultureInfo.InvariantCulture);
        CoinToast.Show(this, coinToast_Text, star_count - before);
    }

    public void AchievementButton_OnClick() => GameServicesManager.Instance.ShowAchievement();

    /// <summary>The race left stands still behind the overlay, its decided outcome paid once and never again.</summary>
    private void ShowLoadingAndStandStill()
    {
        loading_Image.SetActive(true);
        Runtime.Scenes.BeginLeaving(loading_Image);
    }

    // The waits out of the race are in real time: a time scale left at 0 must not keep the next scene away.
    private IEnumerator NextDelay(float delayTime)
    {
        yield return new WaitForSecondsRealtime(delayTime);
        Runtime.Scenes.LoadSceneAsync(SceneNames.Race);
    }

    private IEnumerator RestartDelay(float delayTime)
    {
        yield return new WaitForSecondsRealtime(delayTime);
        Runtime.Time.TimeScale = 1f;
        Runtime.Scenes.LoadSceneAsync(SceneNames.Race);
    }

    private IEnumerator MainMenuDelay(float delayTime)
    {
        yield return new WaitForSecondsRealtime(delayTime);
        Runtime.Scenes.LoadSceneAsync(SceneNames.MainMenu);
    }
}
