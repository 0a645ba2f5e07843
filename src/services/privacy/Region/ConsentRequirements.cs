namespace VXKit.UserConsent;

/// <summary>
/// Which privacy laws apply to the user. Constructing one starts a detection run. Where the servers give no answer, the
/// law is taken to apply.
/// </summary>
public sealed class ConsentRequirements
{
    public const string REMOTE_IS_NEW_REGION_DETECTION = "consent_new_region_detection";
    public const string CONSENT_REGION_URL = PublisherHosts.UserApi + "/tessaro/location/attributes";

    const int TimeoutSeconds = 5;

    static readonly AppLocal<bool?> Gdpr = new();
    static readonly AppLocal<bool?> Ccpa = new();

    readonly Action? _callback;
    readonly FirebaseRemoteCachedValue<bool> isNewDetection = new(REMOTE_IS_NEW_REGION_DETECTION, false);

    /// <param name="callback">Runs when this run has set both flags.</param>
    public ConsentRequirements(Action? callback)
    {
        _callback = callback;
        (IsGdpr, IsCcpa) = (null, null);
        RoutineRunner.StartRoutine(CheckConsentRegion());
    }

    /// <summary>Null until it is known.</summary>
    public static bool? IsGdpr { get => Gdpr.Value; private set => Gdpr.Value = value; }

    /// <summary>Null until it is known.</summary>
    public static bool? IsCcpa { get => Ccpa.Value; private set => Ccpa.Value = value; }

    public static bool IsReady => IsGdpr.HasValue && IsCcpa.HasValue;

    // The checker is a service, which the settings may have disabled.
    static bool HasConnection =>
        NoInternetChecker.instance?.HasConnection ?? VXNetworking.isInternetConnectionAvailable;

    IEnumerator<Wait> CheckConsentRegion()
    {
        yield return Wait.Until(() => HasConnection);
        yield return Wait.Until(() => FirebaseRemoteConfigController.IsUpdated);
        if (isNewDetection.Value)
            RequestRegion();
        else
            CheckGdpr();
    }

    void RequestRegion() => new VXWebRequest(CONSENT_REGION_URL, OnRegion, OnRegionUnknown)
        .WithAuth()
        .SetOptions(timeout: TimeoutSeconds, isWaitInternet: true)
        .Run();

    void OnRegion(string text)
    {
        if (!JsonReply.TryRead(text, out ConsentRegionResponse? region))
        {
            OnRegionUnknown();
            return;
        }

        IsGdpr = region.useGdpr;
        Complete(region.isUs);
    }

    void OnRegionUnknown()
    {
        IsGdpr = true;
        Complete(isCcpa: true);
    }

    void CheckGdpr() => new RequestIsGdpr(OnGdpr, OnGdprUnknown).Run();

    void OnGdpr(bool applies)
    {
        IsGdpr = applies;
        if (applies)
            Complete(isCcpa: false);
        else
            CheckCppa();
    }

    void OnGdprUnknown()
    {
        IsGdpr = true;
        CheckCppa();
    }

    void CheckCppa() => new RequestIsCalifornia(Complete, () => Complete(isCcpa: true)).Run();

    void Complete(bool isCcpa)
    {
        IsCcpa = isCcpa;
        VXLogger.Log($"[ConsentRequirements] : GDPR {IsGdpr}, CCPA {IsCcpa}");
        _callback?.Invoke();
    }

    sealed record ConsentRegionResponse(bool useGdpr, bool isUs);
}
