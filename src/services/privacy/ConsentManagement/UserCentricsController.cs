/*
 * Obtains the user's consents and announces when they are ready to read. InitializeController
 * either accepts everything or starts the service, whose consents arrive through OnReady, the
 * first layer or the update event and meet in TakeConsents. From there control runs through the
 * tracking prompt to OnServicesUpdated, then to the TCF request where a law applies, and ends in
 * CompleteUpdate. Callers should set the callbacks before initialising and read answers once
 * IsLoaded is true.
 */
using Bumpvale.Platform;

namespace VXKit.UserConsent;

/// <summary>
/// Drives the consent-management service where a privacy law applies, and keeps its latest consents. Elsewhere the
/// service is never started and everything counts as granted.
/// </summary>
public sealed partial class UserCentricsController : Component
{
    const string ObjectName = "Usercentrics";
    const string FirstRunKey = "ucfirst";
    const string LogPrefix = "[USERCENTRICS]";
    const float RetrySeconds = 1;
    const float SessionResetSeconds = 0.2f;

    static readonly AppLocal<UserCentricsController?> Current = new();
    static readonly AppLocal<TcfData?> LatestTcfData = new();

    Action? _onSet;
    Action? _onChanged;
    /// <summary>
    /// Keeps the handler from being added to the service twice when the controller is initialised
    /// again.
    /// </summary>
    bool isSubscribed;

    /// <summary>
    /// Prefers a component already in the scene and creates one only if none is found. Current is
    /// filled here and not in OnCreate.
    /// </summary>
    public static UserCentricsController instance => Current.Value ??=
        Scene.Find<UserCentricsController>() ?? ComponentSource.Create<UserCentricsController>();

    public static TcfData? TCFData => LatestTcfData.Value;

    public static string TCFString => TCFData?.ConsentString ?? "";

    /// <summary>True once the consents and, unless all are accepted, the TCF data have arrived.</summary>
    public bool IsUpdated { get; private set; }

    /// <summary>No privacy law applies, so everything is granted without asking.</summary>
    public bool IsAcceptAll { get; private set; }

    /// <summary>Null until the first update.</summary>
    public IReadOnlyList<ServiceConsent>? Consents { get; private set; }

    public bool IsLoaded => IsUpdated && (Consents is not null || IsAcceptAll);

    static IConsentService Service => App.Get<IConsentService>();

    /// <param name="onSet">Runs when consents arrive while <see cref="IsUpdated"/> is false.</param>
    /// <param name="onChanged">Runs whenever an update is complete.</param>
    public void SetCallbacks(Action? onSet, Action? onChanged) => (_onSet, _onChanged) = (onSet, onChanged);

    /// <summary>
    /// The region must be known: an unset flag is null, which the comparison treats like a law that
    /// does not apply, and everything would be granted. Resetting IsUpdated makes IsLoaded false
    /// until the new update completes.
    /// </summary>
    public void InitializeController()
    {
        IsUpdated = false;
        if (ConsentRequirements.IsGdpr == true || ConsentRequirements.IsCcpa == true)
        {
            _Init();
            return;
        }

        IsAcceptAll = true;
        AskForTrackingOrUpdate();
    }

    public void ShowFirstLayer() => Service.ShowFirstLayer(TakeConsents);

    public void OnClickPrivacyButton() => ShowFirstLayer();

    public void OnClickCPPAButton() => ShowFirstLayer();

    protected override void OnCreate()
    {
        // A later copy, for example from a newly loaded scene, removes itself, so the consents
        // stay with the first.
        if (Current.Value is { } first && first != this)
        {
            SceneObject.Destroy();
            return;
        }

        SceneObject.Name = ObjectName;
        Scene.KeepAcrossLoads(SceneObject);
    }

    static void Trace(string message) => VXLogger.Log($"{LogPrefix}: {message}");

    void _Init()
    {
        IsUpdated = false;
        var options = new ConsentOptions(
            UsercentricsSettings.i.RulesetIDAndroid, ConsentMediation: true, DebugMode: VXLoggerSettings.i.isLog);
        Service.Initialize(options, OnReady, OnInitFailed);
    }

    /// <summary>
    /// Tries again after each failure, one second apart and without a limit. IsUpdated stays false
    /// meanwhile, so actions waiting for consent keep waiting.
    /// </summary>
    void OnInitFailed(string message)
    {
        Log.Info($"{LogPrefix} AutoInitialize is {message}");
        RoutineRunner.ActionDelayed(_Init, RetrySeconds);
    }

    void OnReady(ConsentStatus status)
    {
        Log.Info($"{ConsentRequirements.IsGdpr}");
        // The first layer opens by itself only under GDPR. With CCPA alone, the consents that came
        // with the status are taken as they are, even if the service wants to collect.
        if (status.ShouldCollectConsent && ConsentRequirements.IsGdpr == true)
        {
            CollectConsent();
            return;
        }

        TakeConsents(status.Consents);
        if (!isSubscribed)
            Service.ConsentUpdated += OnConsentUpdated;
        isSubscribed = true;
    }

    void CollectConsent()
    {
        // The key must be read before it is written, or no run would count as the first.
        bool isFirstRun = !Prefs.HasKey(FirstRunKey);
        Prefs.SetInt(FirstRunKey, 1);
        if (!isFirstRun)
        {
            ShowFirstLayer();
            return;
        }

        // Only the first run clears the session. The layer then opens after 0.2 seconds by timer,
        // whatever the two callbacks report.
        Service.ClearUserSession(() => Trace("Reset succesfull"), _ => Trace("Reset failed"));
        RoutineRunner.ActionDelayed(ShowFirstLayer, SessionResetSeconds);
    }

    void OnConsentUpdated(IReadOnlyList<ServiceConsent> consents)
    {
        Log.Info($"{LogPrefix} OnConsentUpdated ");
        TakeConsents(consents);
    }

    /// <summary>
    /// Consents must be replaced, and the cached advertising answer dropped, before the update goes
    /// on; otherwise change handlers would read the old answer.
    /// </summary>
    void TakeConsents(IReadOnlyList<ServiceConsent> consents)
    {
        Consents = consents;
        _isConsentAdsCustom = null;
        foreach (var (name, template, status, isEssential) in consents)
            Trace($"{(isEssential ? "[E]" : "")}{name} {status} {template}");
        AskForTrackingOrUpdate();
    }

    /// <summary>
    /// On a later change IsUpdated is still true, so _onSet is skipped and IsLoaded stays true
    /// while new TCF data are on their way.
    /// </summary>
    void OnServicesUpdated()
    {
        attRequest = null;
        if (!IsUpdated)
            _onSet?.Invoke();

        if (IsAcceptAll)
        {
            CompleteUpdate();
            return;
        }

        Service.RequestTcfData(data =>
        {
            // Stored before completion, because the vendor questions asked by change handlers read
            // it.
            LatestTcfData.Value = data;
            CompleteUpdate();
        });
    }

    void CompleteUpdate()
    {
        // Set before the callback, so that a handler which checks IsLoaded already finds it true.
        IsUpdated = true;
        _onChanged?.Invoke();
    }
}
