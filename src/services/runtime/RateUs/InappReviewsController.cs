using Bumpvale.Platform;

/// <summary>Runs the store's review flow: first a ticket, then the sheet. An error is logged and ends it.</summary>
public static class InappReviewsController
{
    public static void Show() => RoutineRunner.StartRoutine(RunFlow(App.Get<IStoreReview>()));

    static IEnumerator<Wait> RunFlow(IStoreReview store)
    {
        var request = store.RequestTicket();
        yield return Wait.For(request);
        if (Failed(request.Result.Error))
            yield break;

        var launch = store.Launch(request.Result);
        yield return Wait.For(launch);
        if (Failed(launch.Result))
            yield break;

        Log.Info($"###inapprew operation isDone:{launch.IsCompleted} isSuccessful:{launch.IsCompletedSuccessfully}");
    }

    static bool Failed(ReviewError error)
    {
        if (error != ReviewError.NoError)
            Log.Warning($"###inapprew ERR {error}");
        return error != ReviewError.NoError;
    }
}
