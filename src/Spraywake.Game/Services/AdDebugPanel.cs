/*
 * Builds an overlay, on demand, for driving and watching the rewarded video and the consent dialog
 * by hand. Update polls the key, hands a press to Toggle and rereads the status text while the
 * panel is open. The overlay is built on the first opening and after that only hidden and shown,
 * so _root and _status outlive a close and are replaced together by Build. The buttons go straight
 * to AdManager and leave the text alone; what they changed shows at the next refresh.
 */
using System.Numerics;
using Spraywake.Engine.Input;
using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Game.Services;

/// <summary>
/// A developer panel for the ad network, opened and closed with F9 in any scene: what the network
/// and the facade know, and buttons that load and show the rewarded video and the consent dialog.
/// </summary>
public class AdDebugPanel : Component
{
    public const string PanelName = "AdDebugPanel";
    public const Key ToggleKey = Key.F9;

    // Below the ad network's own overlays, so a video shown from here plays over the panel.
    private const int SortOrder = Overlay.SortOrder - 1000;
    private const double RefreshSeconds = 0.25;

    private GameObject? _root;
    private Text? _status;
    private double _refreshedAt = double.NegativeInfinity;

    /// <summary>
    /// False before the first build, while the overlay is hidden and after it is destroyed, so
    /// callers need no check of their own.
    /// </summary>
    public bool IsOpen => _root is { IsDestroyed: false, ActiveSelf: true };

    public void LoadVideo_OnClick() => AdManager.Load_RewardedVideo();

    public void ShowVideo_OnClick() => AdManager.Show_RewardedVideo();

    public void LoadConsent_OnClick() => AdManager.LoadGDPR_Dialog();

    public void ShowConsent_OnClick() => AdManager.ShowGDPR_Dialog();

    /// <summary>
    /// Hides the overlay but keeps its controls for the next Toggle; before the first build it does
    /// nothing.
    /// </summary>
    public void Close_OnClick() => _root?.SetActive(false);

    public void Toggle()
    {
        if (IsOpen)
        {
            Close_OnClick();
            return;
        }
        // True for a panel never built and for one whose overlay has been destroyed; a merely
        // hidden one is reused.
        if (_root is not { IsDestroyed: false })
            Build();
        _root!.SetActive(true);
        // A new label is empty and a reopened one still holds the text from when it was closed, so
        // it is filled on opening.
        Refresh();
    }

    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(ToggleKey))
            Toggle();
        // Unscaled time keeps the readout live while the race is paused at a time scale of 0.
        // After a refresh at 10.0 the next comes in the first frame at or past 10.25.
        if (IsOpen && Runtime.Time.UnscaledElapsed - _refreshedAt >= RefreshSeconds)
            Refresh();
    }

    protected override void OnDestroy() => Overlay.Close(_root);

    private void Build()
    {
        _root = Overlay.Open(Runtime, PanelName, shade: null, SortOrder);
        var box = Overlay.Box(_root.Transform, "AdDebugBox", Vector2.Zero, new Vector2(440, 600), Overlay.Panel, Overlay.PanelRadius);
        var rect = (RectTransform)box.transform;
        // Anchors and pivot share the middle of the right edge, so the offset below leaves a
        // 20-unit margin there at any parent width.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 0.5f);
        rect.AnchoredPosition = new Vector2(-20, 0);
        var panel = box.transform;
        Overlay.Label(panel, "AdDebugTitle", "Ad diagnostics", new Vector2(0, 262), new Vector2(400, 40), 32f, Overlay.Title);
        Overlay.Label(panel, "AdDebugHint", $"{ToggleKey} opens and closes this panel", new Vector2(0, 228), new Vector2(400, 26), 18f, Overlay.Muted);
        // Kept in a field because Refresh rewrites it; the other labels are fixed once built.
        _status = Overlay.Label(panel, "AdDebugStatus", "", new Vector2(0, 50), new Vector2(400, 320), 19f, Overlay.Body, TextAnchor.UpperLeft);
        Overlay.Button(panel, "AdDebugLoadVideo", "Load video", new Vector2(-105, -150), new Vector2(200, 54), Overlay.Primary, LoadVideo_OnClick, 24f);
        Overlay.Button(panel, "AdDebugShowVideo", "Show video", new Vector2(105, -150), new Vector2(200, 54), Overlay.Primary, ShowVideo_OnClick, 24f);
        Overlay.Button(panel, "AdDebugLoadConsent", "Load consent", new Vector2(-105, -214), new Vector2(200, 54), Overlay.Secondary, LoadConsent_OnClick, 24f);
        Overlay.Button(panel, "AdDebugShowConsent", "Show consent", new Vector2(105, -214), new Vector2(200, 54), Overlay.Secondary, ShowConsent_OnClick, 24f);
        Overlay.Button(panel, "AdDebugClose", "Close", new Vector2(0, -268), new Vector2(200, 44), Overlay.Secondary, Close_OnClick, 22f);
    }

    private void Refresh()
    {
        _refreshedAt = Runtime.Time.UnscaledElapsed;
        var ads = Runtime.Ads;
        var lines = new List<string>
        {
            $"Network started: {YesNo(ads.IsInitialized)}",
            $"Rewarded unit: {AdManager.RewardedVideo_ID}",
            $"Video ready: {YesNo(ads.HasRewardedVideo(AdManager.RewardedVideo_ID))}   Ad showing: {YesNo(ads.IsShowingAd)}",
            $"Requests: {ads.RewardedVideoRequestCount}",
        };
        // Until a request has been recorded this is null and the line is left out.
        if (ads.LastRewardedVideoRequest is { } last)
            lines.Add($"Last: keywords '{last.Keywords}', at {last.Latitude}, {last.Longitude}, customer '{last.CustomerId}'");
        lines.Add("_canCollectPersonalInfo: " + AdManager._canCollectPersonalInfo);
        lines.Add("_currentConsentStatus: " + AdManager._currentConsentStatus);
        lines.Add("_shouldShowConsentDialog: " + AdManager._shouldShowConsentDialog);
        lines.Add("_isGdprApplicable: " + AdManager._isGdprApplicable);
        // Refresh runs only on an open panel, and Build has set _status by then.
        _status!.Content = string.Join('\n', lines);
    }

    private static string YesNo(bool value) => value ? "yes" : "no";
}
