/*
 * Subscribes to an ad network's events when constructed and turns each one into a line of text in
 * a single growing list. Tests compare the whole list where arguments matter, or the names cut
 * from it where only order or number does. The journal hears nothing raised before it was built,
 * so it has to exist before the network is started.
 */
using Spraywake.Engine.Ads;

namespace Spraywake.Engine.Tests.Ads;

/// <summary>Writes every event of an ad network as "Name(arguments)", in the order they arrive.</summary>
internal sealed class AdEventJournal
{
    public AdEventJournal(AdNetwork ads)
    {
        ads.SdkInitialized += unit => Add($"SdkInitialized({unit})");
        ads.ConsentStatusChanged += (old, now, allowed) => Add($"ConsentStatusChanged({old},{now},{allowed})");
        ads.ConsentDialogLoaded += () => Add("ConsentDialogLoaded()");
        ads.ConsentDialogFailed += error => Add($"ConsentDialogFailed({error})");
        ads.ConsentDialogShown += () => Add("ConsentDialogShown()");
        ads.BannerLoaded += (unit, height) => Add($"BannerLoaded({unit},{height})");
        ads.BannerFailed += (unit, error) => Add($"BannerFailed({unit},{error})");
        ads.InterstitialLoaded += unit => Add($"InterstitialLoaded({unit})");
        ads.InterstitialFailed += (unit, error) => Add($"InterstitialFailed({unit},{error})");
        ads.InterstitialDismissed += unit => Add($"InterstitialDismissed({unit})");
        ads.RewardedVideoLoaded += unit => Add($"RewardedVideoLoaded({unit})");
        ads.RewardedVideoFailed += (unit, error) => Add($"RewardedVideoFailed({unit},{error})");
        ads.RewardedVideoFailedToPlay += (unit, error) => Add($"RewardedVideoFailedToPlay({unit},{error})");
        ads.RewardedVideoClosed += unit => Add($"RewardedVideoClosed({unit})");
        ads.RewardedVideoReceivedReward += (unit, label, amount) => Add($"RewardedVideoReceivedReward({unit},{label},{amount})");
        ads.RewardedVideoShown += unit => Add($"RewardedVideoShown({unit})");
    }

    /// <summary>
    /// The live list itself, so the last entry and the order can be checked directly; `Clear`
    /// empties it in place.
    /// </summary>
    public List<string> Entries { get; } = [];

    /// <summary>Just the event names, for order checks.</summary>
    public List<string> Names => Entries.ConvertAll(entry => entry[..entry.IndexOf('(')]);

    /// <summary>
    /// Compares the whole name before the bracket, so "RewardedVideoFailed" does not count an entry
    /// of "RewardedVideoFailedToPlay(...)".
    /// </summary>
    public int Count(string name) => Names.Count(n => n == name);

    /// <summary>
    /// Call this before waiting for a second event of the same name, as an older entry would end
    /// the wait at once.
    /// </summary>
    public void Clear() => Entries.Clear();

    private void Add(string entry) => Entries.Add(entry);
}
