/*
 * Drives the simulated consent dialog from loading to the player's answer and checks the resulting
 * status, permissions and events. The remembered-answer test runs two fixtures one after the other
 * on the same folder: `Answer` stores a choice through the first, and the second must read it
 * back. The other tests keep their state in memory and follow one dialog through success or
 * refusal.
 */
using Spraywake.Engine.Ads;

namespace Spraywake.Engine.Tests.Ads;

/// <summary>
/// The region is simulated, and each test sets it before starting the network.
/// </summary>
public class ConsentTests
{
    /// <summary>Starts a network in the given folder, answers its consent dialog with the given button and closes it.</summary>
    private static void Answer(string folder, string button)
    {
        // Disposed when the method returns, so this host is gone before the caller opens another
        // on the same folder.
        using var ads = new AdFixture(folder);
        ads.Ads.Simulation.GdprApplies = true;
        ads.Start();
        ads.Ads.LoadConsentDialog();
        ads.RunUntilEvent("ConsentDialogLoaded");
        ads.Ads.ShowConsentDialog();
        ads.Host.ClickButton(button);
    }

    /// <summary>
    /// Region and answer are separate inputs. In the last row the player declined earlier, while
    /// `Answer` ran inside the region, but the second run is outside it: the status is still
    /// Declined, yet no dialog is due and collecting is allowed.
    /// </summary>
    [Theory]
    [InlineData(false, null, false, true)]
    [InlineData(true, null, true, false)]
    [InlineData(true, AdNetwork.ConsentAcceptButton, false, true)]
    [InlineData(true, AdNetwork.ConsentDeclineButton, false, false)]
    [InlineData(false, AdNetwork.ConsentDeclineButton, false, true)]
    public void The_consent_state_follows_the_region_and_the_answer_remembered_in_the_data_folder(
        bool gdprApplies, string? earlierAnswer, bool shouldShow, bool canCollect)
    {
        using var folder = new TempFolder();
        if (earlierAnswer is not null)
            Answer(folder.Path, earlierAnswer);

        // A new host on the same folder shares no objects with the first, so an earlier answer can
        // only arrive through the stored data.
        using var ads = new AdFixture(folder.Path);
        ads.Ads.Simulation.GdprApplies = gdprApplies;
        ads.Start();

        Assert.Equal(gdprApplies, ads.Ads.IsGdprApplicable);
        Assert.Equal(shouldShow, ads.Ads.ShouldShowConsentDialog);
        Assert.Equal(canCollect, ads.Ads.CanCollectPersonalInfo);
        // The expected status depends on the answer alone; the region changes only what follows
        // from it.
        var expected = earlierAnswer switch
        {
            AdNetwork.ConsentAcceptButton => ConsentStatus.Consented,
            AdNetwork.ConsentDeclineButton => ConsentStatus.Declined,
            _ => ConsentStatus.Unknown,
        };
        Assert.Equal(expected, ads.Ads.CurrentConsentStatus);
    }

    [Theory]
    [InlineData(AdNetwork.ConsentAcceptButton, "ConsentStatusChanged(Unknown,Consented,True)")]
    [InlineData(AdNetwork.ConsentDeclineButton, "ConsentStatusChanged(Unknown,Declined,False)")]
    public void The_dialog_loads_shows_over_the_window_and_reports_the_answer(string button, string reported)
    {
        using var ads = new AdFixture();
        ads.Ads.Simulation.GdprApplies = true;
        ads.Start();

        ads.Ads.LoadConsentDialog();
        ads.RunUntilEvent("ConsentDialogLoaded");
        Assert.True(ads.Ads.IsConsentDialogLoaded);
        ads.Ads.ShowConsentDialog();
        Assert.NotNull(ads.Find(AdNetwork.ConsentDialogName));
        // Changing scene while the dialog is up proves that it outlives the scene: the click on
        // the next line still has to find its button.
        ads.Host.LoadScene("Other");
        ads.Host.ClickButton(button);
        ads.Host.RunFrames(2);

        // The full list is compared, so a repeated or extra event fails the test as surely as a
        // missing one.
        Assert.Equal(["SdkInitialized", "ConsentDialogLoaded", "ConsentDialogShown", "ConsentStatusChanged"], ads.Events.Names);
        Assert.Equal(reported, ads.Events.Entries[^1]);
        Assert.Null(ads.Find(AdNetwork.ConsentDialogName));
        Assert.False(ads.Ads.ShouldShowConsentDialog);
        Assert.False(ads.Ads.IsConsentDialogLoaded);
    }

    [Theory]
    [InlineData("load fails", "ConsentDialogFailed(the consent dialog could not be loaded (simulated failure))")]
    [InlineData("shown unloaded", "ConsentDialogFailed(the consent dialog is not loaded)")]
    [InlineData("shown twice", "ConsentDialogFailed(the consent dialog is already showing)")]
    public void A_dialog_that_cannot_load_or_show_reports_the_failure_and_leaves_the_window_free(string failure, string reported)
    {
        using var ads = new AdFixture();
        ads.Ads.Simulation.GdprApplies = true;
        ads.Ads.Simulation.FailConsentDialog = failure == "load fails";
        ads.Start();
        if (failure != "shown unloaded")
        {
            ads.Ads.LoadConsentDialog();
            // A fixed second is used because in the "load fails" case the loaded event never
            // comes, and waiting for it would not end well.
            ads.Host.RunSeconds(1);
        }
        // For "shown unloaded" this call is the one refused; for "shown twice" it succeeds and the
        // next call is refused.
        ads.Ads.ShowConsentDialog();
        if (failure == "shown twice")
            ads.Ads.ShowConsentDialog();
        ads.Host.RunFrames(2);

        Assert.Contains(reported, ads.Events.Entries);
        // Only "shown twice" leaves a dialog up: its first show worked, and refusing the second
        // must not take it down.
        Assert.Equal(failure == "shown twice", ads.Find(AdNetwork.ConsentDialogName) is not null);
    }
}
