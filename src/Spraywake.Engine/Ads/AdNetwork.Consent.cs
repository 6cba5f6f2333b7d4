using Spraywake.Engine.SceneGraph;
using Spraywake.Engine.UI;

namespace Spraywake.Engine.Ads;

public sealed partial class AdNetwork
{
    public const string ConsentDialogName = ConsentDialog.ObjectName;
    public const string ConsentAcceptButton = ConsentDialog.AcceptButton;
    public const string ConsentDeclineButton = ConsentDialog.DeclineButton;

    private readonly ConsentStore _consentStore;
    private GameObject? _consentDialog;

    /// <summary>Whether ads may use personal data: outside the consent rules, or with the player's consent.</summary>
    public bool CanCollectPersonalInfo { get; private set; }

    /// <summary>The player's answer, remembered between runs.</summary>
    public ConsentStatus CurrentConsentStatus { get; private set; }

    /// <summary>True once started where the rules apply and the player has not answered.</summary>
    public bool ShouldShowConsentDialog { get; private set; }

    /// <summary>Whether the consent rules apply; null (not yet determined) until the network has started.</summary>
    public bool? IsGdprApplicable { get; private set; }

    public bool IsConsentDialogLoaded { get; private set; }

    /// <summary>Readies the consent dialog; reports <see cref="ConsentDialogLoaded"/> or <see cref="ConsentDialogFailed"/>.</summary>
    public void LoadConsentDialog()
    {
        Write(AdLogLevel.Debug, "consent dialog requested.");
        WhenStarted(() => _queue.After(Simulation.ConsentDialogLoadSeconds, "consent dialog load", () =>
        {
            if (Simulation.FailConsentDialog)
            {
                RaiseConsentDialogFailed("the consent dialog could not be loaded (simulated failure)");
                return;
            }
            IsConsentDialogLoaded = true;
            Raise(nameof(ConsentDialogLoaded), "", () => ConsentDialogLoaded?.Invoke());
        }));
    }

    /// <summary>Shows the loaded consent dialog over the window; the answer is stored and reported.</summary>
    public void ShowConsentDialog()
    {
        if (_consentDialog is not null)
        {
            RaiseConsentDialogFailed("the consent dialog is already showing");
            return;
        }
        if (!IsConsentDialogLoaded)
        {
            RaiseConsentDialogFailed("the consent dialog is not loaded");
            return;
        }
        IsConsentDialogLoaded = false;
        _consentDialog = ConsentDialog.Open(_runtime, () => Answer(ConsentStatus.Consented), () => Answer(ConsentStatus.Declined));
        Raise(nameof(ConsentDialogShown), "", () => ConsentDialogShown?.Invoke());
    }

    /// <summary>At start-up: the rules come from the simulation, the answer from the data folder.</summary>
    private void DecideConsentState()
    {
        bool applies = Simulation.GdprApplies;
        IsGdprApplicable = applies;
        CurrentConsentStatus = _consentStore.Read();
        ShouldShowConsentDialog = applies && CurrentConsentStatus == ConsentStatus.Unknown;
        CanCollectPersonalInfo = !applies || CurrentConsentStatus == ConsentStatus.Consented;
    }

    private void Answer(ConsentStatus status)
    {
        Overlay.Close(_consentDialog);
        _consentDialog = null;
        var old = CurrentConsentStatus;
        CurrentConsentStatus = status;
        CanCollectPersonalInfo = status == ConsentStatus.Consented || IsGdprApplicable == false;
        ShouldShowConsentDialog = false;
        _consentStore.Write(status);
        bool allowed = CanCollectPersonalInfo;
        Raise(nameof(ConsentStatusChanged), $"old={old} new={status} personalInfoOk={allowed}", () => ConsentStatusChanged?.Invoke(old, status, allowed));
    }

    private void RaiseConsentDialogFailed(string error) =>
        Raise(nameof(ConsentDialogFailed), error, () => ConsentDialogFailed?.Invoke(error), failure: true);
}
