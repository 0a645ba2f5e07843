/*
 * Run waits for a connection, then either plays back a forced reply or sends the request that the
 * subclass creates. The subclass judges the text in OnReply and reports success through a callback
 * of its own. Failures go to OnCycleFailed, which starts Run again, or to GiveUp, which calls
 * onFail. The counter is never reset, so an object serves for one question.
 */
namespace VXKit.UserConsent;

/// <summary>A yes-or-no question to a legacy region service, which is put in up to three cycles.</summary>
abstract class RequestBase(Action onFail)
{
    const int MaxCycles = 3;
    const float RetrySeconds = 1;
    const float ForcedAnswerSeconds = 0.3f;

    int failCounter = MaxCycles;

    /// <summary>The reply that the settings put in the server's place, if they do.</summary>
    protected abstract string? ForcedReply { get; }

    public void Run()
    {
        if (!VXNetworking.isInternetConnectionAvailable)
            RoutineRunner.StartRoutine(RunWhenReachable());
        else if (ForcedReply is { } reply)
            RoutineRunner.ActionDelayed(() => OnReply(reply), ForcedAnswerSeconds);
        else
            CreateRequest().Run();
    }

    protected static void Trace(string message) => VXLogger.Log($"[Request]:{message}");

    protected abstract VXWebRequest CreateRequest();

    protected abstract void OnReply(string text);

    protected void OnCycleFailed()
    {
        // Counts down before the test: 3 becomes 2, then 1, each followed by a retry, and the
        // third failure reaches 0.
        if (--failCounter <= 0)
        {
            GiveUp();
            return;
        }

        Trace("Retry in 1 sec...");
        RoutineRunner.ActionDelayed(Run, RetrySeconds);
    }

    protected void GiveUp()
    {
        Trace("Can't get data from server!");
        onFail();
    }

    IEnumerator<Wait> RunWhenReachable()
    {
        Trace("Start waiting for internet connection");
        while (!VXNetworking.isInternetConnectionAvailable)
            yield return Wait.Seconds(VXNetworking.WAIT_DELAY);
        Trace("Internet connection wait - OK!");
        Run();
    }
}
