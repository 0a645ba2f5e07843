/*
 * Puts the iOS tracking prompt into the path of a consent update. AskForTrackingOrUpdate runs
 * after consents are stored: it either goes straight to OnServicesUpdated or starts a routine that
 * prompts, waits and asks for the status, and whose answer then leads there. The status is kept
 * per app and shared with the static readers.
 */
using Bumpvale.Platform;

namespace VXKit.UserConsent;

// The system's tracking prompt, which iOS shows between the consents and the end of an update.
public sealed partial class UserCentricsController
{
    public const bool IS_SHOW_ATT_IOS = true;
    public const string ATT_ACCEPT = "app_tracking_consent_accepted";
    public const string ATT_DENIED = "app_tracking_consent_denied";
    public const string ATT_RESTRICTED = "app_tracking_consent_restricted";

    const float PromptSeconds = 0.2f;

    static readonly AppLocal<TrackingStatus> KnownAttStatus = new();

    /// <summary>
    /// Not null from the start of a request until OnServicesUpdated clears it, which keeps a second
    /// prompt from starting meanwhile.
    /// </summary>
    Routine? attRequest;

    /// <summary>The last known status. While there is none, reading it asks the system, which answers later.</summary>
    public static TrackingStatus AttStatus
    {
        get
        {
            // The answer is only stored: no event is sent and no update is completed from here.
            if (KnownAttStatus.Value == TrackingStatus.NOT_DETERMINED)
                Tracking.RequestStatus(status => KnownAttStatus.Value = status);
            return KnownAttStatus.Value;
        }
    }

    public static bool IsAttAllowed => AttStatus == TrackingStatus.AUTHORIZED;

    static ITrackingAuthorization Tracking => App.Get<ITrackingAuthorization>();

    static bool IsAttRequestNeeded => IS_SHOW_ATT_IOS
        && App.Get<IDeviceInfo>().Platform == DevicePlatform.Ios
        && KnownAttStatus.Value == TrackingStatus.NOT_DETERMINED;

    public static void SetMessagesData() =>
        Tracking.SetMessages(UsercentricsSettings.i.EnglishDefaultMessage, UsercentricsSettings.i.LocalizationMessages);

    /// <summary>
    /// Consents that arrive during a running request start nothing new; they are already stored, so
    /// the update that ends the request covers them too.
    /// </summary>
    void AskForTrackingOrUpdate()
    {
        if (IsAttRequestNeeded)
            attRequest ??= StartRoutine(RequestAtt());
        else
            OnServicesUpdated();
    }

    IEnumerator<Wait> RequestAtt()
    {
        Trace("Ask for ATT");
        Tracking.Prompt();
        yield return Wait.Seconds(PromptSeconds);
        Tracking.RequestStatus(OnAttStatus);
    }

    void OnAttStatus(TrackingStatus status)
    {
        // Stored before OnServicesUpdated, so that change handlers which read the status see the
        // new one.
        KnownAttStatus.Value = status;
        PreATT.instance.ReportAttStatus(status);
        // An undetermined status sends no event, but the update still goes on, and the next one
        // prompts again.
        string? eventName = status switch
        {
            TrackingStatus.AUTHORIZED => ATT_ACCEPT,
            TrackingStatus.RESTRICTED => ATT_RESTRICTED,
            TrackingStatus.DENIED => ATT_DENIED,
            _ => null,
        };
        if (eventName is not null)
            FirebaseLogger.SubmitCustomStats(new Dictionary<string, string> { [eventName] = "True" }, eventName);
        OnServicesUpdated();
    }
}
