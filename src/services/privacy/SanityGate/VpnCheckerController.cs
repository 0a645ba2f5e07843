using VXKit.UserConsent;

namespace VXKit.VpnChecker;

/// <summary>
/// The sanity gate. At every launch the publisher's server says whether this user may play; until it has said yes the
/// test is not passed, and when it says no the game is covered.
/// </summary>
public sealed class VpnCheckerController : ServiceSingleton<VpnCheckerController>
{
    /// <summary>The resume that comes with the launch itself is no reason to test again.</summary>
    const float LaunchSeconds = 3;

    const float RecheckSeconds = 0.2f;

    VpnCheckerPopups popups = null!;
    VpnCheckerRequest request = null!;
    VpnCheckerPanel vpnCheckerPanel = null!;
    ConditionWaitActionQueue? _waitedActionsQueue;
    bool _mayAsk;

    public bool IsInitialized { get; private set; }

    public bool isTestPassed => IsInitialized && request.IsTestPassed;

    public bool GetIsTestPassed() => isTestPassed;

    /// <summary>True while the server's last word is no.</summary>
    public bool GetPanelState() => IsInitialized && request.DataRetrieved is { isValidUser: false };

    public void SetPanel() => vpnCheckerPanel.SetPanelState();

    /// <summary>Runs the action at once if the test is passed, else in the first frame in which it is.</summary>
    public void ExecuteWhenInited(Action action) =>
        (_waitedActionsQueue ??= new(GetIsTestPassed)).InvokeOnReady(action);

    /// <summary>Asks the server again, unless the VPN that it objected to is still on.</summary>
    public void TryAgainClick()
    {
        if (!_mayAsk || request.IsRetrievingData)
            return;

        if (GetPanelState() && !VpnDetector.IsVpnDetected())
            request.DropReply();
        Check();
    }

    protected override void OnStarted()
    {
        vpnCheckerPanel = VpnCheckerPanel.Load(true);
        popups = new(TryAgainClick);
        request = new(Check, popups.ShowMessageTimeout);
        IsInitialized = true;
        StartRoutine(CheckWhenReady());
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused || !_mayAsk || Time.Real < LaunchSeconds)
            return;

        if (VpnDetector.IsVpnDetected() && !request.LastVpnDetectStatus)
        {
            request.DropReply();
            RoutineRunner.ActionDelayed(Check, RecheckSeconds);
        }
        else
        {
            Check();
        }
    }

    IEnumerator<Wait> CheckWhenReady()
    {
        yield return Wait.Until(() => FirebaseRemoteConfigController.IsUpdated);
        yield return Wait.Until(() => UserConsentController.instance is { IsConsentSet: true });
        _mayAsk = true;
        Check();
    }

    void Check()
    {
        SetPanel();
        if (popups.IsShowingPopup || request.IsRetrievingData || request.IsTestPassed)
            return;

        if (request.DataRetrieved is null)
            request.Send();
        else if (request.LastVpnDetectStatus)
            popups.ShowMessage();
        else
            popups.ShowMessageUserNotValid();
    }
}
