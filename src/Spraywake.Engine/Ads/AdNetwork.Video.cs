namespace Spraywake.Engine.Ads;

public sealed partial class AdNetwork
{
    /// <summary>What the simulated ad account pays per video; the app may ignore it.</summary>
    public const string RewardLabel = "Coins";
    public const float RewardAmount = 10f;

    public const string VideoOverlayName = VideoOverlay.ObjectName;

    private readonly Dictionary<string, AdUnitState> _rewardedVideos = new(StringComparer.Ordinal);
    private Playback? _showing;

    /// <summary>How many rewarded videos have been requested since the runtime started.</summary>
    public int RewardedVideoRequestCount { get; private set; }

    public RewardedVideoRequest? LastRewardedVideoRequest { get; private set; }

    /// <summary>Whether an ad covers the window right now.</summary>
    public bool IsShowingAd => _showing is not null;

    /// <summary>
    /// Loads a video for a registered unit; reports <see cref="RewardedVideoLoaded"/> or
    /// <see cref="RewardedVideoFailed"/>. A unit already loading or ready ignores the request.
    /// </summary>
    public void RequestRewardedVideo(RewardedVideoRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        RewardedVideoRequestCount++;
        LastRewardedVideoRequest = request;
        Write(AdLogLevel.Debug, $"rewarded video requested: {request}.");
        string unit = request.AdUnitId;
        WhenStarted(() => BeginLoad(_rewardedVideos, unit, "rewarded video", () =>
        {
            if (Simulation.FailLoads)
                return FailRewardedLoad(unit, "no video to show (simulated failure)");
            Raise(nameof(RewardedVideoLoaded), unit, () => RewardedVideoLoaded?.Invoke(unit));
            return AdUnitState.Ready;
        }, error => FailRewardedLoad(unit, error)));
    }

    public bool HasRewardedVideo(string adUnitId) => _rewardedVideos.GetValueOrDefault(adUnitId) == AdUnitState.Ready;

    /// <summary>
    /// Plays the unit's ready video over the window; reports <see cref="RewardedVideoShown"/>, and at
    /// the end one <see cref="RewardedVideoReceivedReward"/> and <see cref="RewardedVideoClosed"/>.
    /// Anything that stops it reports <see cref="RewardedVideoFailedToPlay"/> and pays nothing.
    /// </summary>
    public void ShowRewardedVideo(string adUnitId, string? customData = null)
    {
        Write(AdLogLevel.Debug, $"rewarded video show asked for unit {adUnitId}, custom data '{customData}'.");
        string? refusal = _showing is not null ? "another ad is already showing"
            : !HasRewardedVideo(adUnitId) ? "no video is ready for this unit"
            : null;
        if (refusal is null)
        {
            // A video is used up by the attempt, whether or not it plays.
            _rewardedVideos[adUnitId] = AdUnitState.Idle;
            if (Simulation.FailPlayback)
                refusal = "the video could not be played (simulated failure)";
        }
        if (refusal is not null)
        {
            Raise(nameof(RewardedVideoFailedToPlay), $"{adUnitId}: {refusal}", () => RewardedVideoFailedToPlay?.Invoke(adUnitId, refusal), failure: true);
            return;
        }
        _showing = new Playback(new VideoOverlay(_runtime, "Sponsored", "Reward in {0}", Simulation.VideoSeconds), adUnitId, Rewarded: true);
        Raise(nameof(RewardedVideoShown), adUnitId, () => RewardedVideoShown?.Invoke(adUnitId));
    }

    private AdUnitState FailRewardedLoad(string unit, string error)
    {
        Raise(nameof(RewardedVideoFailed), $"{unit}: {error}", () => RewardedVideoFailed?.Invoke(unit, error), failure: true);
        return AdUnitState.Idle;
    }

    /// <summary>
    /// Starts loading a registered, idle unit; <paramref name="finish"/> runs when the load is due and
    /// gives the unit's new state. An unknown unit fails at once through <paramref name="refuse"/>.
    /// </summary>
    private void BeginLoad(Dictionary<string, AdUnitState> units, string unit, string kind, Func<AdUnitState> finish, Action<string> refuse)
    {
        if (!units.TryGetValue(unit, out var state))
        {
            refuse("the ad unit is not registered");
            return;
        }
        if (state != AdUnitState.Idle)
        {
            Write(AdLogLevel.Debug, $"{kind} for unit {unit} is already {(state == AdUnitState.Ready ? "ready" : "loading")}; request ignored.");
            return;
        }
        units[unit] = AdUnitState.Loading;
        _queue.After(Simulation.LoadSeconds, kind + " load", () => units[unit] = finish());
    }

    /// <summary>Frame step: the showing ad plays on in real time; at its end it closes and reports.</summary>
    private void AdvancePlayback()
    {
        if (_showing is not { } playback || !playback.Overlay.Advance(_runtime.Time.UnscaledElapsed))
            return;
        _showing = null;
        playback.Overlay.Close();
        ReportEnd(playback);
    }

    // Apart from the per-frame check, so its closures are made only when an ad ends.
    private void ReportEnd(Playback playback)
    {
        string unit = playback.AdUnitId;
        if (playback.Rewarded)
        {
            Raise(nameof(RewardedVideoReceivedReward), $"{unit}: {RewardAmount} {RewardLabel}",
                () => RewardedVideoReceivedReward?.Invoke(unit, RewardLabel, RewardAmount));
            Raise(nameof(RewardedVideoClosed), unit, () => RewardedVideoClosed?.Invoke(unit));
        }
        else
            Raise(nameof(InterstitialDismissed), unit, () => InterstitialDismissed?.Invoke(unit));
    }

    private sealed record Playback(VideoOverlay Overlay, string AdUnitId, bool Rewarded);
}
