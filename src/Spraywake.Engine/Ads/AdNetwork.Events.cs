namespace Spraywake.Engine.Ads;

public sealed partial class AdNetwork
{
    /// <summary>The handlers of every event, to find listeners that outlive their scene.</summary>
    internal IEnumerable<Delegate?> Handlers =>
    [
        SdkInitialized, ConsentStatusChanged, ConsentDialogLoaded, ConsentDialogFailed, ConsentDialogShown, BannerLoaded,
        BannerFailed, InterstitialLoaded, InterstitialFailed, InterstitialDismissed, RewardedVideoLoaded, RewardedVideoFailed,
        RewardedVideoFailedToPlay, RewardedVideoClosed, RewardedVideoReceivedReward, RewardedVideoShown,
    ];

    /// <summary>The network has started (ad unit it was started for); the consent state is known from now on.</summary>
    public event Action<string>? SdkInitialized;

    /// <summary>The player answered the consent dialog (old status, new status, personal info allowed).</summary>
    public event Action<ConsentStatus, ConsentStatus, bool>? ConsentStatusChanged;

    public event Action? ConsentDialogLoaded;

    /// <summary>The consent dialog could not be loaded or shown (error).</summary>
    public event Action<string>? ConsentDialogFailed;

    public event Action? ConsentDialogShown;

    /// <summary>A banner is loaded (ad unit, height in canvas units).</summary>
    public event Action<string, float>? BannerLoaded;

    /// <summary>A banner could not be loaded (ad unit, error).</summary>
    public event Action<string, string>? BannerFailed;

    public event Action<string>? InterstitialLoaded;

    /// <summary>An interstitial could not be loaded or was not ready to show (ad unit, error).</summary>
    public event Action<string, string>? InterstitialFailed;

    /// <summary>A shown interstitial has gone (ad unit).</summary>
    public event Action<string>? InterstitialDismissed;

    public event Action<string>? RewardedVideoLoaded;

    /// <summary>A rewarded video could not be loaded (ad unit, error).</summary>
    public event Action<string, string>? RewardedVideoFailed;

    /// <summary>A rewarded video could not be played (ad unit, error); no reward follows.</summary>
    public event Action<string, string>? RewardedVideoFailedToPlay;

    /// <summary>A rewarded video has gone from the window (ad unit).</summary>
    public event Action<string>? RewardedVideoClosed;

    /// <summary>A rewarded video played to its end (ad unit, currency label, amount); raised once per video.</summary>
    public event Action<string, string, float>? RewardedVideoReceivedReward;

    /// <summary>A rewarded video has started playing (ad unit).</summary>
    public event Action<string>? RewardedVideoShown;
}
