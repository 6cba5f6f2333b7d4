using Spraywake.Engine.Ads;
using Spraywake.Engine.SceneGraph;

namespace Spraywake.Game.Services;

/// <summary>
/// The game's only way to the ad network: it owns the ad-unit settings, starts the network, copies
/// its consent state and offers one small operation per ad action. One instance, kept across
/// scene loads, made on first use when no scene provides it.
/// </summary>
public class AdManager : Component
{
    public const string bannerAd_Id = "55ba94880555f7c431717e8cfed958b4";
    public const string interstitial_MM = "59b6c183242d2ba2bf0f85404cb1766d";
    public const string interstitial_GO = "e59ad03bb7c20d40b776934ac05cff12";
    public const string RewardedVideo_ID = "5c2a5726291bd12032dc2f7ef47abeea";

    /// <summary>The targeting keywords sent with every rewarded-video request.</summary>
    public const string RewardedVideoKeywords = "game:racing,theme:water,style:arcade";

    public const double RequestLatitude = 37.7833;
    public const double RequestLongitude = 122.4167;
    public const string RequestCustomerId = "customer101";

    public static readonly string[] BannerAdUnits = [bannerAd_Id];
    public static readonly string[] InterstitialAdUnits = [interstitial_MM, interstitial_GO];
    public static readonly string[] RewardedVideoAdUnits = [RewardedVideo_ID];

    // Copied from the network once it has started.
    public static bool _canCollectPersonalInfo;
    public static ConsentStatus _currentConsentStatus;
    public static bool _shouldShowConsentDialog;
    public static bool? _isGdprApplicable;

    private static AdManager? _instance;

    /// <summary>
    /// Whether the developer panel (F9) rides along: it loads and shows videos the game itself would
    /// not ask for, so it is for developers only, switched on at launch; players never see it.
    /// </summary>
    public static bool DeveloperPanel { get; set; }

    /// <summary>The registered instance; the first one in the loaded scenes; otherwise a new kept object named after the class.</summary>
    private static AdManager Instance
    {
        get
        {
            if (GameRuntime.IsLive(_instance))
                return _instance!;
            var scenes = GameRuntime.Current.Scenes;
            _instance = scenes.FindObjectOfType<AdManager>();
            if (!GameRuntime.IsLive(_instance))
                _instance = scenes.ActiveScene.CreateGameObject(nameof(AdManager)).AddComponent<AdManager>();
            return _instance!;
        }
    }

    private static AdNetwork Ads => Instance.Runtime.Ads;

    public static void Load_RewardedVideo()
    {
        if (IsLoaded_RewardedVideo())
            return;
        Ads.RequestRewardedVideo(new RewardedVideoRequest(RewardedVideo_ID)
        {
            MediationSettings = null,
            Keywords = RewardedVideoKeywords,
            UserDataKeywords = null,
            Latitude = RequestLatitude,
            Longitude = RequestLongitude,
            CustomerId = RequestCustomerId,
        });
    }

    public static void Show_RewardedVideo() => Ads.ShowRewardedVideo(RewardedVideo_ID, customData: null);

    public static bool IsLoaded_RewardedVideo() => Ads.HasRewardedVideo(RewardedVideo_ID);

    /// <summary>Copies and logs the network's consent state, and loads the consent dialog when the network asks for it.</summary>
    public static void SdkInitialized()
    {
        var ads = Ads;
        _canCollectPersonalInfo = ads.CanCollectPersonalInfo;
        _currentConsentStatus = ads.CurrentConsentStatus;
        _shouldShowConsentDialog = ads.ShouldShowConsentDialog;
        _isGdprApplicable = ads.IsGdprApplicable;

        var log = Instance.Runtime.Log;
        log.Info("_canCollectPersonalInfo: " + _canCollectPersonalInfo);
        log.Info("_currentConsentStatus: " + _currentConsentStatus);
        log.Info("_shouldShowConsentDialog: " + _shouldShowConsentDialog);
        log.Info("_isGdprApplicable: " + _isGdprApplicable);

        if (_shouldShowConsentDialog)
            LoadGDPR_Dialog();
    }

    public static void LoadGDPR_Dialog() => Ads.LoadConsentDialog();

    public static void ShowGDPR_Dialog() => Ads.ShowConsentDialog();

    protected override void Awake()
    {
        if (GameRuntime.IsLive(_instance) && _instance != this)
        {
            Destroy();
            return;
        }
        _instance = this;
        Runtime.Scenes.DontDestroyOnLoad(gameObject);
        // The developer panel rides on the kept object, so F9 opens it in every scene from here on.
        if (DeveloperPanel)
            gameObject.AddComponent<AdDebugPanel>();
    }

    /// <summary>Starts the network with the game's ad units; it reports back with its initialised event.</summary>
    protected override void Start()
    {
        var ads = Runtime.Ads;
        ads.Initialize(new AdConfiguration(BannerAdUnits[0])
        {
            MediatedNetworks = [],
            AllowLegitimateInterest = false,
            LogLevel = AdLogLevel.Debug,
        });
        ads.RegisterBannerUnits(BannerAdUnits);
        ads.RegisterInterstitialUnits(InterstitialAdUnits);
        ads.RegisterRewardedVideoUnits(RewardedVideoAdUnits);
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }
}
