using Bumpvale.Platform;
using Quorvant.Gameapi;
using VXKit;
using VXKit.UserConsent;
using VXKit.UserId;

namespace QuorvantSDK;

/// <summary>
/// The client of the publisher's game API. It initialises itself once remote configuration, consent and the user's ids
/// are known, and then asks for the player's status. A request may only be made after <see cref="IsInited"/>, unless it
/// says that it waits for the status step.
/// </summary>
public sealed partial class QuorvantApi : ServiceSingleton<QuorvantApi>
{
    string credentials = "";
    string? idfa = "";
    string? idfv = "";
    string packageId = "";
    string gameVersion = "";
    string? userId;
    ConditionWaitActionQueue? waitQueue;

    public bool IsInited { get; private set; }

    /// <summary>The id from the status reply; before that, the companion app's, if there is one.</summary>
    public string? UserId => userId;

    /// <summary>The advertising id; empty while consent does not allow it.</summary>
    public string? Idfa => idfa;

    /// <summary>The app-set id.</summary>
    public string? Idfv => idfv;

    /// <summary>A remote value, which each request reads afresh.</summary>
    public string ApiBaseUrl => UrlBuilder.ApiBaseUrl;

    StandardRequestPayload standardRequestPayload => new(packageId, userId, idfa, idfv, gameVersion);

    /// <summary>Runs the action at once if the client is initialised, else in the first frame in which it is.</summary>
    public void ExecuteWhenInited(Action action) => (waitQueue ??= new(() => IsInited)).InvokeOnReady(action);

    /// <summary>Takes the user's ids, and starts the first-launch report and the status step.</summary>
    public void Init(string? idfa, string? idfv, string? userId)
    {
        (this.idfa, this.idfv, this.userId) = (idfa, idfv, userId);
        var device = App.Get<IDeviceInfo>();
        (packageId, gameVersion) = (device.PackageId, device.Version);
        credentials = EncodeCredentials(App.Get<ISecrets>());
        StartRoutine(FirstLaunchThenStatus());
        IsInited = true;
    }

    protected override void OnStarted() => StartRoutine(InitRoutine());

    protected override void OnDispose()
    {
        if (IsInited && UserConsentController.instance is { } consent)
            consent.OnConsentChanged -= OnConsentChanged;
    }

    IEnumerator<Wait> InitRoutine()
    {
        yield return Wait.Until(() => FirebaseRemoteConfigController.IsUpdated);
        yield return Wait.Until(() => UserConsentController.instance is { IsConsentSet: true });
        yield return Wait.Until(UserIdController.GetIsReady);

        var ids = UserIdController.instance;
        Init(ids.Gaid, ids.AppSetId, ids.UserId);
        UserConsentController.instance.OnConsentChanged += OnConsentChanged;
    }

    /// <summary>An advertising id whose consent was withdrawn must leave the requests and the ad statistics.</summary>
    void OnConsentChanged()
    {
        var ids = UserIdController.instance;
        (idfa, idfv, userId) = (ids.Gaid, ids.AppSetId, ids.UserId);
        if (IsStatusComplete)
            UpdateUserInfoForAds();
    }

    UserIds MakeUserIds() => new() { Idfv = idfv, Idfa = idfa, UserId = userId };

    WebRequestHelper<TRequest, TResponse> NewRequest<TRequest, TResponse>(int attempts = 1) =>
        new WebRequestHelper<TRequest, TResponse>(ApiBaseUrl, credentials).WithRetries(attempts);

    Routine Get<TRequest, TResponse>(
        string endpoint, TRequest query, Action<TResponse>? onSuccess, Action<string>? onError, int attempts = 1) =>
        StartRoutine(NewRequest<TRequest, TResponse>(attempts)
            .PerformGetRequestRoutine(endpoint, query, onSuccess, onError));

    Routine Post<TRequest, TResponse>(
        string endpoint,
        TRequest query,
        string json,
        Action<TResponse>? onSuccess,
        Action<string>? onError,
        int attempts = 1) =>
        StartRoutine(NewRequest<TRequest, TResponse>(attempts)
            .PerformPostRequestRoutine(endpoint, query, json, onSuccess, onError));

    static string EncodeCredentials(ISecrets secrets) => secrets.ApiUser == "" && secrets.ApiPassword == ""
        ? ""
        : $"{secrets.ApiUser}:{secrets.ApiPassword}".FromStringToBytes().ToStringBase64();

    static void LogError(string message) => Log.Error($"[QuorvantApi] {message}");
}
