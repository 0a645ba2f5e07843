namespace Bumpvale.Local;

/// <summary>The section "ads" of <c>local-services.json</c>.</summary>
public sealed record AdsSection
{
    public const string Name = "ads";

    /// <summary>How long an SDK takes to start, or a bid to come.</summary>
    public float AnswerDelaySeconds { get; init; } = 0.05f;

    public float LoadDelaySeconds { get; init; } = 0.3f;

    /// <summary>
    /// What gets no advertisement: ad unit ids, whole formats ("banner", "interstitial", "rewarded", "appOpen",
    /// "audio", "bid") or "*".
    /// </summary>
    public IReadOnlyList<string> NoFill { get; init; } = [];

    /// <summary>What loads but cannot be displayed, named as in <see cref="NoFill"/>.</summary>
    public IReadOnlyList<string> FailDisplay { get; init; } = [];

    public bool FailAudioInitialization { get; init; }

    public float BannerRefreshSeconds { get; init; } = 30;

    /// <summary>How long an interstitial or an app-open advertisement cannot be closed.</summary>
    public float CloseAfterSeconds { get; init; } = 2;

    public float RewardAfterSeconds { get; init; } = 5;

    public float AudioSeconds { get; init; } = 6;
}
