namespace Bumpvale.Platform;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}

public enum GameAdAction
{
    Show,
}

public enum GameAdType
{
    Undefined,
    Interstitial,
    RewardedVideo,
}

/// <summary>The game-analytics service: how far players get, and what they do on the way.</summary>
public interface IGameAnalytics
{
    bool IsInitialized { get; }

    void SetBuildVersion(string version);

    void Initialize();

    /// <summary>Lets the service collect the revenue of every impression from the ad mediation.</summary>
    void SubscribeToMediationRevenue();

    /// <summary>Lets the service collect the revenue of the app-open advertisement loaded for this unit.</summary>
    void SubscribeToAppOpenRevenue(string adUnitId);

    void SetAdvertisingIdTracking(bool enabled);

    /// <param name="number">From 1 to 3.</param>
    void SetCustomDimension(int number, string value);

    void SetExternalUserId(string? userId);

    void LogProgression(ProgressionStatus status, string? first, string? second, string? third);

    void LogDesign(string eventId, IReadOnlyDictionary<string, object?>? customFields = null);

    void LogAd(
        GameAdAction action,
        GameAdType type,
        string sdkName,
        string placement,
        IReadOnlyDictionary<string, object?> customFields);
}
