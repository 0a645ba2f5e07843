/*
 * Builds the gate's dialogs and shows them through the native popup controller, one at a time and
 * not over an interstitial. Each public method passes a title, a text, buttons and a dismiss
 * action to Show, which raises IsShowingPopup and shows the dialog now or after the interstitial.
 * The buttons lower that flag again. The gate's controller reads it and opens nothing while it is
 * up, so every way out of a dialog must clear it.
 */
using System.Globalization;
using Bumpvale.Platform;
using VXKit.Ads;
using VXKit.UserId;
using static NativePopupsController;

namespace VXKit.VpnChecker;

/// <summary>The gate's three dialogs. Dismissing any of them quits the app.</summary>
public sealed class VpnCheckerPopups(Action tryAgainCallback)
{
    public const string REMOTE_CUSTOMER_EMAIL = "customer_support_email";
    public const string _MSG_HEADER = "Warning";
    public const string _MSG_TEXT = "In order to play this game you must disable your VPN connection";
    public const string _MSG_ACCOUNT_NOT_VALID =
        "It looks like there is something wrong with your account, please contact {0} ";
    public const string _MSG_TIMEOUT = "Please check your internet connection and try again";
    public const string EMAIL_KORVEL = "support@korvel.example";
    public const string EMAIL_QUILLHAVEN = "support@quillhaven.example";

    const string MailSubject = "User Support Request - Unable to Access Game";
    const float TryAgainSeconds = 0.5f;
    const float ReturnAfterContactSeconds = 0.2f;
    const float InterstitialPollSeconds = 0.3f;
    const float AfterInterstitialSeconds = 0.5f;

    readonly FirebaseRemoteCachedValue<string> _customerSupportEmail = new(REMOTE_CUSTOMER_EMAIL, DefaultMail);
    /// <summary>
    /// Kept in a field because ShowNow may run only after the wait for an interstitial; it shows
    /// whichever dialog was set last.
    /// </summary>
    PopupToShowData _popupAction = null!;

    /// <summary>One of the dialogs is on the screen, or about to be.</summary>
    public bool IsShowingPopup { get; private set; }

    static string DefaultMail => Firm.IsStudio ? EMAIL_KORVEL : EMAIL_QUILLHAVEN;

    /// <summary>
    /// Without an ad manager the comparison gives false, and dialogs appear at once.
    /// </summary>
    static bool IsShowingInterstitial => AdNetworksManager.instance?.IsShowingInterstitial() == true;

    /// <summary>The VPN warning.</summary>
    public void ShowMessage()
    {
        if (!IsShowingPopup)
            Show(new(_MSG_HEADER, _MSG_TEXT, [new("Ok", TryAgain)], QuitApp));
    }

    public void ShowMessageUserNotValid() => Show(new(
        "",
        string.Format(CultureInfo.InvariantCulture, _MSG_ACCOUNT_NOT_VALID, GetMail()),
        [new("Contact support", ContactSupport), new("Quit", QuitApp)],
        QuitApp));

    public void ShowMessageTimeout() => Show(new("", _MSG_TIMEOUT, [new("Ok", TryAgain)], QuitApp));

    /// <summary>
    /// A remote value that is null or blank gives way to the firm's default address.
    /// </summary>
    string GetMail() =>
        _customerSupportEmail.Value is var mail && !string.IsNullOrWhiteSpace(mail) ? mail : DefaultMail;

    /// <summary>
    /// Splits at the first @ only and escapes both halves, so "a@b@c" becomes "a@b%40c" and stays
    /// one address.
    /// </summary>
    string GetMailtoLink()
    {
        // The address is a remote value: unescaped, it could add recipients and headers to the mail.
        string address = string.Join('@', GetMail().Split('@', 2).Select(Uri.EscapeDataString));
        string body = $"ID: {UserIdController.instance.AppSetId}";
        return $"mailto:{address}?subject={Uri.EscapeDataString(MailSubject)}&body={Uri.EscapeDataString(body)}";
    }

    void ContactSupport()
    {
        IsShowingPopup = false;
        App.Get<IUrlOpener>().Open(GetMailtoLink());
        // Contacting support does not lift the block, so the same dialog returns shortly after the
        // mail link is opened.
        RoutineRunner.ActionDelayed(ShowMessageUserNotValid, ReturnAfterContactSeconds);
    }

    /// <summary>
    /// The flag stays up during the delay, which keeps the gate from opening a second dialog. It
    /// must fall before the callback, whose check returns early while it is up.
    /// </summary>
    void TryAgain() => RoutineRunner.ActionDelayed(
        () =>
        {
            IsShowingPopup = false;
            tryAgainCallback();
        },
        TryAgainSeconds);

    void QuitApp()
    {
        IsShowingPopup = false;
        App.Current.RequestQuit();
    }

    void Show(PopupToShowData popup)
    {
        (_popupAction, IsShowingPopup) = (popup, true);
        if (IsShowingInterstitial)
            RoutineRunner.StartRoutine(ShowAfterInterstitial());
        else
            ShowNow();
    }

    /// <summary>
    /// Polls every 0.3 seconds and then waits 0.5 more, so the dialog follows about 0.5 to 0.8
    /// seconds after the interstitial closes.
    /// </summary>
    IEnumerator<Wait> ShowAfterInterstitial()
    {
        while (IsShowingInterstitial)
            yield return Wait.Seconds(InterstitialPollSeconds);
        yield return Wait.Seconds(AfterInterstitialSeconds);
        ShowNow();
    }

    void ShowNow() => NativePopupsController.instance.ShowCustom(
        _popupAction.title, _popupAction.text, _popupAction.actions, _popupAction.actionDismiss);

    sealed record PopupToShowData(string title, string text, NativePopupAction[] actions, Action actionDismiss);
}
