/*
 * Turns ad network events into the game's shared flags, log lines and coin rewards. OnEnable
 * attaches the handlers and OnDisable detaches the same ones, so events arrive only in between. A
 * loaded video raises GameConstants.isloaded, which the result screen reads every frame to show
 * its reward button; a failed load or a video that starts goes through StartClearing, which lowers
 * it after a delay. A reward takes a separate path and is steered by GameConstants.AdLoaded, not
 * by isloaded.
 */
using System.Collections;
using System.Globalization;
using Spraywake.Engine.Ads;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.Scheduling;
using Spraywake.Game.Core;
using Spraywake.Game.Menus;
using Spraywake.Game.Results;

namespace Spraywake.Game.Services;

/// <summary>
/// Hears the ad network while enabled: logs its failures, keeps the game-wide flag that a rewarded
/// video is ready, and pays a watched video to the screen that last claimed the reward — the craft
/// selection in the menu scene, the result screen in the race scene.
/// </summary>
public class AdEventListener : Component
{
    /// <summary>How long a reward control stays after a video starts or a load fails.</summary>
    public const float ClearDelaySeconds = 2f;

    /// <summary>
    /// Either reference may be null, since the two screens belong to different scenes. A null one
    /// is paid nothing, and its clearing routine leaves the flag alone.
    /// </summary>
    public CarSelectionScript? carselection;
    public GameOverScript? gameOverScript;

    public void OnSdkInitializedEvent(string adUnitId) => AdManager.SdkInitialized();

    public void OnConsentStatusChangedEvent(ConsentStatus oldStatus, ConsentStatus newStatus, bool canCollectPersonalInfo) =>
        Runtime.Log.Info("OnConsetStatusChangedEvent: old=" + oldStatus + " new=" + newStatus + " personalInfoOk=" + canCollectPersonalInfo);

    /// <summary>
    /// Chains showing to loading: once the consent dialog has loaded, the facade is asked to show
    /// it without a second call from whoever loaded it.
    /// </summary>
    public void OnConsentDialogLoadedEvent() => AdManager.ShowGDPR_Dialog();

    public void OnConsentDialogFailedEvent(string error) => Runtime.Log.Info("OnConsentDialogFailedEvent: " + error);

    public void OnConsentDialogShownEvent() => Runtime.Log.Info("OnConsentDialogShownEvent: dialog shown");

    public void OnAdLoadedEvent(string adUnitId, float height)
    {
    }

    public void OnAdFailedEvent(string adUnitId, string? error) => AdFailed(adUnitId, "load banner", error);

    public void OnInterstitialLoadedEvent(string adUnitId)
    {
    }

    public void OnInterstitialFailedEvent(string adUnitId, string? error) => AdFailed(adUnitId, "load interstitial", error);

    public void OnInterstitialDismissedEvent(string adUnitId)
    {
    }

    public void OnRewardedVideoLoadedEvent(string adUnitId)
    {
        Runtime.Log.Info("OnRewardedVideoLoadedEvent: " + adUnitId);
        // Readiness is one flag for the whole game, not one per ad unit: the id is logged but not
        // compared.
        GameConstants.isloaded = true;
    }

    public void OnRewardedVideoFailedEvent(string adUnitId, string? error)
    {
        AdFailed(adUnitId, "load rewarded video", error);
        // The flag is not dropped at once, so a reward button already on screen stays for the
        // length of the delay.
        StartClearing();
    }

    public void OnRewardedVideoFailedToPlayEvent(string adUnitId, string? error) => AdFailed(adUnitId, "Play rewarded video", error);

    public void OnRewardedVideoClosedEvent(string adUnitId) => Runtime.Log.Info("OnRewardedVideoClosedEvent: " + adUnitId);

    /// <summary>Exactly one screen is paid, chosen by who wrote the flag last; the network's label and amount are not used.</summary>
    public void OnRewardedVideoReceivedRewardEvent(string adUnitId, string label, float amount)
    {
        Runtime.Log.Info("OnRewardedVideoReceivedRewardEvent: " + adUnitId + ", " + label + ", " + amount.ToString(CultureInfo.InvariantCulture));
        // GameOverScript.Update writes false every frame, so while the result screen runs the else
        // branch is taken. If the chosen screen is null the reward is dropped; it does not fall
        // back to the other one.
        if (GameConstants.AdLoaded)
            carselection?.RewardOnVideoComplete();
        else
            gameOverScript?.RewardOnVideoComplete();
    }

    public void OnRewardedVideoShownEvent(string adUnitId)
    {
        Runtime.Log.Info("OnRewardedVideoShownEvent: " + adUnitId);
        // Clearing follows the start of the video, not its close. The reward handler never looks
        // at isloaded, so lowering the flag during playback does not cost the player the coins.
        StartClearing();
    }

    protected override void OnEnable()
    {
        // Each subscription needs its matching removal in OnDisable. A handler left attached would
        // still hear events while disabled and, after the next enable, run twice per event: the
        // result screen would then double 100 coins to 200 and again to 400 for one video.
        var ads = Runtime.Ads;
        ads.SdkInitialized += OnSdkInitializedEvent;
        ads.ConsentStatusChanged += OnConsentStatusChangedEvent;
        ads.ConsentDialogLoaded += OnConsentDialogLoadedEvent;
        ads.ConsentDialogFailed += OnConsentDialogFailedEvent;
        ads.ConsentDialogShown += OnConsentDialogShownEvent;
        ads.BannerLoaded += OnAdLoadedEvent;
        ads.BannerFailed += OnAdFailedEvent;
        ads.InterstitialLoaded += OnInterstitialLoadedEvent;
        ads.InterstitialFailed += OnInterstitialFailedEvent;
        ads.InterstitialDismissed += OnInterstitialDismissedEvent;
        ads.RewardedVideoLoaded += OnRewardedVideoLoadedEvent;
        ads.RewardedVideoFailed += OnRewardedVideoFailedEvent;
        ads.RewardedVideoFailedToPlay += OnRewardedVideoFailedToPlayEvent;
        ads.RewardedVideoClosed += OnRewardedVideoClosedEvent;
        ads.RewardedVideoReceivedReward += OnRewardedVideoReceivedRewardEvent;
        ads.RewardedVideoShown += OnRewardedVideoShownEvent;
    }

    protected override void OnDisable()
    {
        // Removal works because delegates made from the same method on the same object compare
        // equal; a lambda written out here would not match the one that was added.
        var ads = Runtime.Ads;
        ads.SdkInitialized -= OnSdkInitializedEvent;
        ads.ConsentStatusChanged -= OnConsentStatusChangedEvent;
        ads.ConsentDialogLoaded -= OnConsentDialogLoadedEvent;
        ads.ConsentDialogFailed -= OnConsentDialogFailedEvent;
        ads.ConsentDialogShown -= OnConsentDialogShownEvent;
        ads.BannerLoaded -= OnAdLoadedEvent;
        ads.BannerFailed -= OnAdFailedEvent;
        ads.InterstitialLoaded -= OnInterstitialLoadedEvent;
        ads.InterstitialFailed -= OnInterstitialFailedEvent;
        ads.InterstitialDismissed -= OnInterstitialDismissedEvent;
        ads.RewardedVideoLoaded -= OnRewardedVideoLoadedEvent;
        ads.RewardedVideoFailed -= OnRewardedVideoFailedEvent;
        ads.RewardedVideoFailedToPlay -= OnRewardedVideoFailedToPlayEvent;
        ads.RewardedVideoClosed -= OnRewardedVideoClosedEvent;
        ads.RewardedVideoReceivedReward -= OnRewardedVideoReceivedRewardEvent;
        ads.RewardedVideoShown -= OnRewardedVideoShownEvent;
    }

    /// <summary>
    /// Appends the error only when there is one: action "load banner" on unit "u1" gives "Failed to
    /// load banner ad unit u1", and an error "timeout" adds ": timeout".
    /// </summary>
    private void AdFailed(string adUnitId, string action, string? error)
    {
        string line = "Failed to " + action + " ad unit " + adUnitId;
        if (!string.IsNullOrEmpty(error))
            line += ": " + error;
        Runtime.Log.Info(line);
    }

    /// <summary>One routine per reward screen, side by side; each clears the flag only while its screen still exists.</summary>
    private void StartClearing()
    {
        // Both routines lower the same flag, so one live screen is enough to clear it; with
        // neither alive it keeps its value.
        StartCoroutine(ClearLoadedDelay(carselection, ClearDelaySeconds));
        StartCoroutine(ClearLoadedDelay(gameOverScript, ClearDelaySeconds));
    }

    private static IEnumerator ClearLoadedDelay(Component? screen, float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        // Tested after the wait, because a scene change during the delay may have destroyed the
        // screen. The pattern rejects null too, which covers a screen that was not bound.
        if (screen is { IsDestroyed: false })
            GameConstants.isloaded = false;
    }
}
