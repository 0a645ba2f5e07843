using FraudDetector;
using VXKit;
using VXKit.UserId;

namespace QuorvantSDK;

/// <summary>Sends scores to the publisher: signed, one by one, and no faster than the throttle allows.</summary>
public sealed class NetworkStatsSender : ServiceSingleton<NetworkStatsSender>
{
    const string LOG_PREFIX = "[ScoreSend]: ";
    const int NOT_READY_RETRIES = 3;
    const float NOT_READY_RETRY_SECONDS = 1;

    static readonly AppLocal<Action<int>?> BalanceListeners = new();
    static readonly AppLocal<int> LastBalance = new(() => -1);

    readonly FirebaseRemoteCachedValue<bool> IsSendScoreAsync = new("score_send_async", false);
    readonly FirebaseRemoteCachedValue<float> ThrottleTime = new("score_submit_throttle_time", 1);
    readonly ConditionWaitActionQueue QueueDependencies = new(AreDependenciesReady);
    ConditionWaitActionQueue? QueueThrottle;
    ScoreEncryption? scoreEncryption;
    DateTime _lastSendTime;

    /// <summary>The server has accepted a submission.</summary>
    public event Action? StatSendMessageSuccess;

    /// <summary>A submission's request has failed. A dropped submission or a failed command raises nothing.</summary>
    public event Action? StatSendMessageFailed;

    /// <summary>An asynchronous submission has brought the player's balance.</summary>
    public static event Action<int> OnBalanceUpdated
    {
        add => BalanceListeners.Value += value;
        remove => BalanceListeners.Value -= value;
    }

    /// <summary>The last balance received; -1 before the first.</summary>
    public static int Balance => LastBalance.Value;

    public static bool IsInited => instance?.scoreEncryption is not null;

    /// <summary>Returns at once. The submission may wait, and is dropped when it cannot be signed in time.</summary>
    public void SubmitData(
        int? score = null, int? amount = null, bool? isNewRecord = null, bool? isBoss = null, int? milestone = null)
    {
        if (FraudDetectorController.instance is { IsBlocked: true })
        {
            VXLogger.Log("Score submission blocked - fraud detection triggered");
            return;
        }

        var values = new ScoreSubmission(score, amount, isNewRecord, isBoss, milestone);
        if (IsInited)
            Throttle(values);
        else
            QueueDependencies.InvokeOnReady(() => Throttle(values));
    }

    protected override void OnInstanceReady() => QueueDependencies.InvokeOnReady(Init);

    static bool AreDependenciesReady() => FirebaseRemoteConfigController.IsUpdated && UserIdController.GetIsReady();

    void Init()
    {
        _lastSendTime = Time.UtcNow.AddDays(-1);
        scoreEncryption = new();
    }

    // In the frame in which the dependencies become ready, a submission can come here before the queue has run Init.
    void Throttle(ScoreSubmission values) =>
        (QueueThrottle ??= new ConditionWaitActionQueue(IsAllowedSendByThrottle).CheckConditionEverytime())
        .InvokeOnReady(() => _SubmitData(values, NOT_READY_RETRIES));

    bool IsAllowedSendByThrottle()
    {
        double elapsedSeconds = (Time.UtcNow - _lastSendTime).TotalSeconds;
        // A clock that was set back would otherwise hold every score until it has caught up.
        return IsInited && (elapsedSeconds > ThrottleTime.Value || elapsedSeconds < 0);
    }

    void _SubmitData(ScoreSubmission values, int retriesLeft)
    {
        if (UserIdController.instance.IsHasAnyValidId && scoreEncryption is { IsKeySended: true } key)
            Send(values, text => key.GetSignature(text));
        else if (retriesLeft > 0)
            RoutineRunner.ActionDelayed(() => _SubmitData(values, retriesLeft - 1), NOT_READY_RETRY_SECONDS);
        else
            VXLogger.LogError($"{LOG_PREFIX}Score NOT SENDED: No user ids.");
    }

    void Send(ScoreSubmission values, QuorvantApi.SignatureDelegate signer)
    {
        _lastSendTime = Time.UtcNow;
        var (score, amount, isNewRecord, isBoss, milestone) = values;
        var api = QuorvantApi.instance;
        if (IsSendScoreAsync.Value)
            api.SendGameScoreAsync(score, amount, isBoss, isNewRecord, milestone, signer, _OnResponseAsync, _OnError);
        else
            api.SendGameScore(score, amount, isBoss, isNewRecord, milestone, signer, _OnResponse, _OnError);
    }

    void _OnResponse(ScoreResponce reply) => StatSendMessageSuccess?.Invoke();

    void _OnResponseAsync(ScoreResponseAsync reply) =>
        QuorvantApi.instance.ExecuteCommand<CommandScoreResult>(reply.commandId, OnCommandExecuted, OnCommandError);

    void _OnError(string error)
    {
        Log.Error($"{LOG_PREFIX}Data send ERROR!");
        StatSendMessageFailed?.Invoke();
    }

    void OnCommandExecuted(CommandScoreResult result)
    {
        LastBalance.Value = result.balance;
        BalanceListeners.Value?.Invoke(result.balance);
        StatSendMessageSuccess?.Invoke();
    }

    static void OnCommandError() => Log.Error($"{LOG_PREFIX}Command FAIL");
}
