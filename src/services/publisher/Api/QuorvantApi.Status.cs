using Bumpvale.Platform;
using Quorvant.Gameapi;
using Quorvant.Gameapi.Status;
using Quorvant.Utils.Prefs;
using VXKit;
using VXKit.Ads;
using VXKit.RemoteConfig;

namespace QuorvantSDK;

// The first-launch report and the status step, behind which scores and commands wait.
public sealed partial class QuorvantApi
{
    const int STARTUP_ATTEMPTS = 5;

    // The server expects this value from every device.
    const Platform platform = Platform.Android;

    readonly PrefsCachedVariableBool firstLaunchTracked = new("qv_first_launch_tracked", false);
    ConditionWaitActionQueue? waitStatusQueue;

    /// <summary>The status step has ended, with success or failure.</summary>
    public bool IsStatusComplete { get; private set; }

    /// <summary>Null until the status step ends; <see cref="StatusResponse.Empty"/> when it failed.</summary>
    public StatusResponse? StatusResponse { get; private set; }

    public bool IsHighlyTrustedUser => StatusResponse is { isHT: true };

    static string DevicePath => App.Get<IDeviceInfo>().Platform == DevicePlatform.Ios ? "ios" : "android";

    /// <summary>Runs the action at once if the status step has ended, else in the first frame after that.</summary>
    public void ExecuteOnStatusComplete(Action action) =>
        (waitStatusQueue ??= new(() => IsStatusComplete)).InvokeOnReady(action);

    /// <summary>Asks for the status again when the id is a different one.</summary>
    public void SetUserId(string? userId)
    {
        if (userId == this.userId)
            return;

        this.userId = userId;
        CheckStatus();
    }

    IEnumerator<Wait> FirstLaunchThenStatus()
    {
        if (!firstLaunchTracked.Value)
        {
            yield return Wait.For(PerformFirstLaunchRequest());
            yield return Wait.Frame;
        }
        CheckStatus();
    }

    Routine PerformFirstLaunchRequest()
    {
        var request = new FirstLaunchRequest { PackageId = packageId, GameVersion = gameVersion, User = MakeUserIds() };
        return Post<EmptyRequest, EmptyResponse>(
            $"{DevicePath}/first-launch",
            new(),
            GameApiJson.Print(request),
            _ => firstLaunchTracked.Set(true),
            LogError,
            STARTUP_ATTEMPTS);
    }

    void CheckStatus()
    {
        var request = new GameStatusRequest
        {
            PackageId = packageId,
            GameVersion = gameVersion,
            User = MakeUserIds(),
            Platform = platform,
        };
        // The helper turns an error in the parse, or in applying the reply, into a failed request.
        Post<EmptyRequest, string>(
            $"{DevicePath}/status/v2",
            new(),
            GameApiJson.Print(request),
            text => OnCheckStatusSuccess(GameApiJson.Parse<GameStatusResponse>(text)),
            error =>
            {
                LogError(error);
                OnCheckStatusError(error);
            },
            STARTUP_ATTEMPTS);
    }

    void OnCheckStatusSuccess(GameStatusResponse reply)
    {
        userId = reply.UserId;
        StatusResponse = new(reply.UserId, reply.AdVariant, reply.Lft, reply.IsHt);
        if (userId != "")
            App.Get<IMobileAnalytics>().SetUserId(userId);

        var variables = reply.GameVariables?.Fields ?? [];
        QuorvantRemoteConfig.instance?.Init(
            [.. variables.Select(variable => QuorvantRemoteVariable.FromProto(variable.Key, variable.Value))]);
        CompleteStatus();
    }

    void OnCheckStatusError(string error)
    {
        StatusResponse ??= StatusResponse.Empty;
        LogError($"[OnCheckStatusError] error: {error}");
        CompleteStatus();
    }

    void CompleteStatus()
    {
        UpdateUserInfoForAds();
        IsStatusComplete = true;
    }

    void UpdateUserInfoForAds() => AdNetworksManager.instance?.UpdateInfo(new(userId, idfv, idfa, IsHighlyTrustedUser));
}
