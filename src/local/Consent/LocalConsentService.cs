/*
 * Plays the consent service on top of one remembered decision and the settings. Initialize has to
 * succeed before the sheet can be shown; the sheet's result is stored, then reported through
 * ConsentUpdated and the caller's callback. What counts as granted is worked out from the
 * decision, the service's settings and the region whenever it is asked for, so nothing else needs
 * updating when the decision changes.
 */
using System.Buffers.Text;
using System.Text;
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>What the user chose on the sheet.</summary>
/// <param name="Services">Granted or not, by the service's name.</param>
public sealed record ConsentDecision(IReadOnlyDictionary<string, bool> Services, bool DoNotSell);

/// <summary>
/// The consent-management service, which keeps the decision in <c>consent.json</c>. Until there is one nothing is
/// granted, except where only CCPA applies, under which the user opts out instead.
/// </summary>
public sealed class LocalConsentService(string dataDirectory, LocalServicesFile services, IDeviceInfo device)
    : IConsentService
{
    public const string FileName = "consent.json";

    /// <summary>
    /// The two strings differ in the third character, which carries the opt-out and must agree with
    /// OptedOut.
    /// </summary>
    static readonly CcpaData Selling = new("1YNN", OptedOut: false);
    static readonly CcpaData NotSelling = new("1YYN", OptedOut: true);

    readonly RememberedValue<ConsentDecision> _decision = new(dataDirectory, FileName);

    public event Action<IReadOnlyList<ServiceConsent>>? ConsentUpdated;

    public bool IsInitialized { get; private set; }

    public bool IsShowing { get; private set; }

    /// <summary>The options of every attempt to start the service.</summary>
    public List<ConsentOptions> Starts { get; } = [];

    public int SessionResets { get; private set; }

    public CcpaData? CcpaData => IsInitialized ? DoesNotSell ? NotSelling : Selling : null;

    ConsentSection Section => services.Section<ConsentSection>(ConsentSection.Name);

    /// <summary>
    /// When both laws apply GDPR wins, and nothing is granted without a choice.
    /// </summary>
    bool IsOptOutRegion => services.Section<RegionSection>(RegionSection.Name) is { Ccpa: true, Gdpr: false };

    bool DoesNotSell => _decision.Value is { DoNotSell: true };

    /// <summary>
    /// A service added to the settings after the decision has no entry in it, so it opens the
    /// question again.
    /// </summary>
    bool HasOpenQuestions => Section.Services.Any(subject => ChoiceFor(subject) is null);

    IReadOnlyList<ServiceConsent> Consents => [.. Section.Services.Select(
        subject => new ServiceConsent(subject.Name, subject.TemplateId, IsGranted(subject), subject.IsEssential))];

    public void Initialize(ConsentOptions options, Action<ConsentStatus> onReady, Action<string> onError)
    {
        Starts.Add(options);
        Later(() =>
        {
            // Checked once the delay is over. A failed start does not set IsInitialized, and the
            // caller may try again.
            if (Section.InitError is { } error)
            {
                onError(error);
                return;
            }

            IsInitialized = true;
            onReady(new(HasOpenQuestions, Consents));
        });
    }

    public void ShowFirstLayer(Action<IReadOnlyList<ServiceConsent>> onDismiss)
    {
        if (!IsInitialized)
            Log.Warning("[Consent] The sheet cannot be shown before the service has started.");
        // A call that is turned away here never invokes its onDismiss.
        if (!IsInitialized || IsShowing)
            return;

        IsShowing = true;
        ConsentSubject[] subjects = [.. Section.Services.Where(subject => !subject.IsEssential)];
        // ToDictionary throws on a repeated key, so services that share a name are reduced to one
        // entry and share one choice.
        var current = new ConsentDecision(subjects.DistinctBy(Name).ToDictionary(Name, IsGranted), DoesNotSell);
        // Where users opt out, the back key may close the sheet even with open questions. Closing
        // hands back the current decision, which Decide stores, so the defaults then become
        // recorded choices.
        bool mustDecide = HasOpenQuestions && !IsOptOutRegion;
        new ConsentSheet(subjects, current, Decide).Show(device.ProductName, mustDecide);

        static string Name(ConsentSubject subject) => subject.Name;

        void Decide(ConsentDecision decision)
        {
            (_decision.Value, IsShowing) = (decision, false);
            // The decision is stored and IsShowing cleared before this is posted, so listeners see
            // the new consents and may open the sheet again.
            App.Post(() =>
            {
                ConsentUpdated?.Invoke(Consents);
                onDismiss(Consents);
            });
        }
    }

    public void ClearUserSession(Action onSuccess, Action<string> onError)
    {
        SessionResets++;
        if (Section.ResetError is { } error)
        {
            Later(() => onError(error));
            return;
        }

        // The decision is gone at once and only the answer is delayed. IsInitialized stays as it
        // is, so the sheet can be shown again without a new start.
        _decision.Value = null;
        Later(onSuccess);
    }

    /// <summary>
    /// The consent string is a token that lists the granted vendors; it is not in the framework's format.
    /// </summary>
    public void RequestTcfData(Action<TcfData> onData) => Later(() =>
    {
        // Uses ChoiceFor rather than IsGranted, so a vendor without a choice keeps a null consent
        // even in an opt-out region.
        TcfVendor[] vendors = [.. Section.Services
            .Where(subject => subject.VendorId is not null)
            .Select(subject => new TcfVendor(subject.VendorId!.Value, subject.Name, ChoiceFor(subject)))];
        // Null and false are both left out: if vendor 97 alone is granted the text is
        // "granted:97", and with none it is "granted:".
        string granted = string.Join('.', vendors.Where(vendor => vendor.Consent == true).Select(vendor => vendor.Id));
        onData(new(Base64Url.EncodeToString(Encoding.UTF8.GetBytes($"granted:{granted}")), vendors));
    });

    /// <summary>
    /// Null means not asked yet, which differs from a refusal: HasOpenQuestions counts only null.
    /// </summary>
    bool? ChoiceFor(ConsentSubject subject)
    {
        if (subject.IsEssential)
            return true;
        return _decision.Value is { } decision && decision.Services.TryGetValue(subject.Name, out bool isGranted)
            ? isGranted
            : null;
    }

    /// <summary>
    /// Without a choice, Ccpa alone gives true, while Gdpr, both or neither give false. A recorded
    /// refusal stands in any region.
    /// </summary>
    bool IsGranted(ConsentSubject subject) => ChoiceFor(subject) ?? IsOptOutRegion;

    void Later(Action answer) => Time.After(Section.DelaySeconds, answer);
}
