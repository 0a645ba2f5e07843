namespace QuorvantSDK;

public enum ADEventType
{
    ShowInterstitial = 0,
    ShowRewarded = 1,
    IsInterstitialReady = 2,
    IsRewardedReady = 3,
}

/// <summary>A request on the <see cref="AD"/> channel.</summary>
/// <param name="identifier">The interstitial's preset, or the rewarded advertisement's identifier.</param>
public sealed record ADEventData(ADEventType eventType, string identifier = "", string placement = "")
{
    /// <summary>The answer, which the handler writes before it calls the completion.</summary>
    public bool result;
}

/// <summary>The channel for advertisement requests. A task that no handler answers stays pending.</summary>
public sealed class AD : GameEvent
{
    /// <summary>Ends when the advertisement has closed.</summary>
    public Task ShowInterstitial(string identifier, string placement) =>
        Ask(new(ADEventType.ShowInterstitial, identifier, placement));

    /// <returns>Whether it was watched to its end.</returns>
    public Task<bool> ShowRewarded(string identifier, string placement) =>
        Ask(new(ADEventType.ShowRewarded, identifier, placement));

    public Task<bool> IsInterstitialReady() => Ask(new(ADEventType.IsInterstitialReady));

    public Task<bool> IsRewardedReady() => Ask(new(ADEventType.IsRewardedReady));

    Task<bool> Ask(ADEventData request)
    {
        var answer = new TaskCompletionSource<bool>();
        Raise(request, () => answer.TrySetResult(request.result));
        return answer.Task;
    }
}
