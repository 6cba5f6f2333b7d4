namespace Spraywake.Engine.Ads;

public sealed partial class AdNetwork
{
    /// <summary>The height a loaded banner reports, in canvas units.</summary>
    public const float BannerHeight = 50f;

    private readonly Dictionary<string, AdUnitState> _banners = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AdUnitState> _interstitials = new(StringComparer.Ordinal);

    /// <summary>Loads a banner for a registered unit; reports <see cref="BannerLoaded"/> or <see cref="BannerFailed"/>. Banners are not drawn.</summary>
    public void RequestBanner(string adUnitId)
    {
        Write(AdLogLevel.Debug, $"banner requested for unit {adUnitId}.");
        WhenStarted(() => BeginLoad(_banners, adUnitId, "banner", () =>
        {
            if (Simulation.FailLoads)
                return FailBanner(adUnitId, "no banner to show (simulated failure)");
            Raise(nameof(BannerLoaded), adUnitId, () => BannerLoaded?.Invoke(adUnitId, BannerHeight));
            // A banner is spent on arrival, so the unit can load the next one.
            return AdUnitState.Idle;
        }, error => FailBanner(adUnitId, error)));
    }

    /// <summary>Loads an interstitial; reports <see cref="InterstitialLoaded"/> or <see cref="InterstitialFailed"/>.</summary>
    public void RequestInterstitial(string adUnitId)
    {
        Write(AdLogLevel.Debug, $"interstitial requested for unit {adUnitId}.");
        WhenStarted(() => BeginLoad(_interstitials, adUnitId, "interstitial", () =>
        {
            if (Simulation.FailLoads)
                return FailInterstitial(adUnitId, "no interstitial to show (simulated failure)");
            Raise(nameof(InterstitialLoaded), adUnitId, () => InterstitialLoaded?.Invoke(adUnitId));
            return AdUnitState.Ready;
        }, error => FailInterstitial(adUnitId, error)));
    }

    public bool HasInterstitial(string adUnitId) => _interstitials.GetValueOrDefault(adUnitId) == AdUnitState.Ready;

    /// <summary>Shows the unit's ready interstitial over the window for a few seconds, then reports <see cref="InterstitialDismissed"/>.</summary>
    public void ShowInterstitial(string adUnitId)
    {
        if (_showing is not null || !HasInterstitial(adUnitId))
        {
            FailInterstitial(adUnitId, _showing is not null ? "another ad is already showing" : "no interstitial is ready for this unit");
            return;
        }
        _interstitials[adUnitId] = AdUnitState.Idle;
        _showing = new Playback(new VideoOverlay(_runtime, "Advertisement", "Closes in {0}", Simulation.InterstitialSeconds), adUnitId, Rewarded: false);
    }

    private AdUnitState FailBanner(string unit, string error)
    {
        Raise(nameof(BannerFailed), $"{unit}: {error}", () => BannerFailed?.Invoke(unit, error), failure: true);
        return AdUnitState.Idle;
    }

    private AdUnitState FailInterstitial(string unit, string error)
    {
        Raise(nameof(InterstitialFailed), $"{unit}: {error}", () => InterstitialFailed?.Invoke(unit, error), failure: true);
        return AdUnitState.Idle;
    }
}
