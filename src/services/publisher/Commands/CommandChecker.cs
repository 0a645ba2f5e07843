namespace QuorvantSDK;

/// <summary>Polls one command, with growing delays, until there is a result, a stop code or no attempt left.</summary>
/// <param name="onCompleted">Runs after either of the other two callbacks.</param>
public sealed class CommandChecker<T>(string? commandId, Action<T>? onSuccess, Action? onFail, Action onCompleted)
    : ICommandChecker
{
    const string LOG_PREFIX = "[Command]";
    const float DELAY_IN_SECONDS = 1;
    const float TIME_DELAY_ADD_ON_FAIL = 0.5f;
    const int ATTEMPTS_MAX = 5;
    const int STATUS_TOO_EARLY = 425;

    int attempt;

    public CommandIdStatus Status { get; private set; }

    public void Run()
    {
        RoutineRunner.ActionDelayed(CheckCommand, DELAY_IN_SECONDS + TIME_DELAY_ADD_ON_FAIL * attempt);
        Status = CommandIdStatus.RUNNING;
    }

    void CheckCommand() => QuorvantApi.instance.PollCommand<T>(commandId, OnSuccessCallback, OnErrorCallback);

    void OnSuccessCallback(T result)
    {
        Trace("Command executed.");
        Finish(CommandIdStatus.DONE, () => onSuccess?.Invoke(result));
    }

    void OnErrorCallback(string error, int httpStatus)
    {
        if (httpStatus is 404 or 400 or 500)
        {
            string advice = httpStatus == 404 ? "" : ". Check request.";
            VXLogger.LogError(LogLine($"Stopped by {httpStatus}: {error}{advice}"));
            _OnFail();
            return;
        }

        Trace($"ERROR: {error}");
        if (++attempt >= ATTEMPTS_MAX)
        {
            Trace("Command is NOT executed, max attempts reached.");
            _OnFail();
            return;
        }

        if (httpStatus == STATUS_TOO_EARLY)
            Trace("Command is not executed, wait and retry...");
        Run();
    }

    void _OnFail() => Finish(CommandIdStatus.FAILED, () => onFail?.Invoke());

    void Finish(CommandIdStatus status, Action report)
    {
        Status = status;
        // A callback that throws must not hold up the commands behind this one.
        App.Guard(report);
        onCompleted();
    }

    void Trace(string message) => VXLogger.Log(LogLine(message));

    string LogLine(string message) => $"{LOG_PREFIX} {commandId} : {message}";
}
