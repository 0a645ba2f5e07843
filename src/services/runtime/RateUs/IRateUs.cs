namespace VXKit.RateUs;

/// <summary>One platform's rules for when to ask for a review.</summary>
public interface IRateUs
{
    bool IsReady { get; }

    /// <summary>Prompts after <paramref name="delay"/> seconds of game time, if the rules allow it now.</summary>
    void ShowReviewCheck(bool isAddEvent, float delay, Action? callback);

    /// <summary>Starts the review flow or, for a player who has had it, opens the store page.</summary>
    void ShowReviewNow(Action? callback);

    void OpenStore();

    /// <summary>Counts the present delay from the start of the app.</summary>
    void SetTimeToNextReview();

    void AddEventCounter();
}

/// <summary>Passes a policy's lines to the kit's logger when it is switched on.</summary>
public sealed class RateUsLogger(bool isLog)
{
    public void Log(string message)
    {
        if (isLog)
            VXLogger.Log($"[RateUs] {message}");
    }
}
