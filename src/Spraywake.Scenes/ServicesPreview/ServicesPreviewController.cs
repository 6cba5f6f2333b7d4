using Spraywake.Engine.Ads;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;
using Spraywake.Game.Services;

namespace Spraywake.Scenes.ServicesPreview;

/// <summary>
/// Drives the engine's ad network and game-services platform for the preview: starts the network
/// where consent applies, loads a rewarded video or the consent dialog and shows it once loaded;
/// activates the platform with the game's achievement, signs in, records some progress and opens
/// a view. What happens is written to the status line and the log.
/// </summary>
public sealed class ServicesPreviewController : Component
{
    public const string StartUnit = "preview-start";
    public const string VideoUnit = "preview-rewarded";

    /// <summary>How far along the achievement shows, in percent.</summary>
    public const double AchievementProgress = 40;

    private bool _videoWanted;
    private bool _consentWanted;

    /// <summary>The overlay to open as the scene starts; null waits for a button.</summary>
    public PreviewOverlay? Opening { get; set; }

    public Text? Status { get; set; }

    public void Open(PreviewOverlay overlay)
    {
        switch (overlay)
        {
            case PreviewOverlay.Video:
                ShowVideo();
                break;
            case PreviewOverlay.Consent:
                ShowConsentDialog();
                break;
            case PreviewOverlay.Achievements:
                WithSignedInUser("achievements", () => Runtime.Social.ShowAchievementsUI());
                break;
            case PreviewOverlay.Leaderboard:
                WithSignedInUser("leaderboard", () => Runtime.Social.ShowLeaderboardUI());
                break;
        }
    }

    protected override void OnEnable()
    {
        var ads = Runtime.Ads;
        ads.RewardedVideoLoaded += OnVideoLoaded;
        ads.RewardedVideoFailed += OnVideoFailed;
        ads.RewardedVideoFailedToPlay += OnVideoFailed;
        ads.RewardedVideoReceivedReward += OnReward;
        ads.ConsentDialogLoaded += OnConsentDialogLoaded;
        ads.ConsentDialogFailed += OnConsentDialogFailed;
        ads.ConsentDialogShown += OnConsentDialogShown;
        ads.ConsentStatusChanged += OnConsentStatusChanged;
    }

    protected override void Start()
    {
        if (Opening is { } overlay)
            Open(overlay);
    }

    protected override void OnDisable()
    {
        var ads = Runtime.Ads;
        ads.RewardedVideoLoaded -= OnVideoLoaded;
        ads.RewardedVideoFailed -= OnVideoFailed;
        ads.RewardedVideoFailedToPlay -= OnVideoFailed;
        ads.RewardedVideoReceivedReward -= OnReward;
        ads.ConsentDialogLoaded -= OnConsentDialogLoaded;
        ads.ConsentDialogFailed -= OnConsentDialogFailed;
        ads.ConsentDialogShown -= OnConsentDialogShown;
        ads.ConsentStatusChanged -= OnConsentStatusChanged;
    }

    private void ShowVideo()
    {
        var ads = StartNetwork();
        if (ads.HasRewardedVideo(VideoUnit))
        {
            ads.ShowRewardedVideo(VideoUnit);
            return;
        }
        _videoWanted = true;
        Say("loading a rewarded video");
        ads.RequestRewardedVideo(new RewardedVideoRequest(VideoUnit));
    }

    private void ShowConsentDialog()
    {
        var ads = StartNetwork();
        if (ads.IsConsentDialogLoaded)
        {
            ads.ShowConsentDialog();
            return;
        }
        _consentWanted = true;
        Say("loading the consent dialog");
        ads.LoadConsentDialog();
    }

    /// <summary>Starts the network on first use, in a region where consent applies, with the preview's rewarded unit.</summary>
    private AdNetwork StartNetwork()
    {
        var ads = Runtime.Ads;
        if (ads.Configuration is null)
        {
            ads.Simulation.GdprApplies = true;
            ads.Initialize(new AdConfiguration(StartUnit) { LogLevel = AdLogLevel.Debug });
        }
        ads.RegisterRewardedVideoUnits([VideoUnit]);
        return ads;
    }

    /// <summary>Activates the platform with the game's achievement, signs in and records progress, then shows the view.</summary>
    private void WithSignedInUser(string view, Action show)
    {
        var social = Runtime.Social;
        social.Activate(GameServicesManager.Achievements);
        Say("signing in");
        // Each answer checks that the scene is still here: it may come after the scene has gone.
        social.LocalUser.Authenticate(signedIn =>
        {
            if (IsDestroyed)
                return;
            if (!signedIn)
            {
                Say("sign-in failed");
                return;
            }
            social.ReportProgress(GameServicesManager.achievement_getting_pro, AchievementProgress, _ =>
            {
                if (IsDestroyed)
                    return;
                Say($"{view} view shown to {social.LocalUser.UserName}");
                show();
            });
        });
    }

    private void OnVideoLoaded(string unit)
    {
        if (unit != VideoUnit || !_videoWanted)
            return;
        _videoWanted = false;
        Say("rewarded video playing");
        Runtime.Ads.ShowRewardedVideo(unit);
    }

    private void OnVideoFailed(string unit, string error)
    {
        _videoWanted = false;
        Say("video failed: " + error);
    }

    private void OnReward(string unit, string label, float amount) => Say($"reward received: {amount} {label}");

    private void OnConsentDialogLoaded()
    {
        if (!_consentWanted)
            return;
        _consentWanted = false;
        Runtime.Ads.ShowConsentDialog();
    }

    private void OnConsentDialogFailed(string error)
    {
        _consentWanted = false;
        Say("consent dialog failed: " + error);
    }

    private void OnConsentDialogShown() => Say("consent dialog shown");

    private void OnConsentStatusChanged(ConsentStatus old, ConsentStatus now, bool personalInfo) =>
        Say($"consent {now}, personal data {(personalInfo ? "allowed" : "not used")}");

    private void Say(string what)
    {
        if (Status is not null)
            Status.Content = char.ToUpperInvariant(what[0]) + what[1..];
        Runtime.Log.Info("Services preview: " + what + ".");
    }
}
