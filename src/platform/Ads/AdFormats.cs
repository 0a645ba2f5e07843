namespace Bumpvale.Platform;

/// <summary>The events that every format of the mediation has. The first argument is the ad unit's id.</summary>
public interface IAdEvents
{
    event Action<string, AdInfo> Loaded;

    event Action<string, AdError> LoadFailed;

    /// <summary>May be raised on any thread.</summary>
    event Action<string, AdInfo> Clicked;

    /// <summary>May be raised on any thread.</summary>
    event Action<string, AdInfo> RevenuePaid;
}

/// <summary>A format that the app loads.</summary>
public interface IAdFormat : IAdEvents
{
    /// <summary>Hands an object to the networks that take part in the unit's next load.</summary>
    void SetLocalExtraParameter(string adUnitId, string key, object value);
}

/// <summary>Advertisements that send the app to the background while they show.</summary>
public interface IFullScreenAds : IAdFormat
{
    event Action<string, AdInfo> Displayed;

    event Action<string, AdError> DisplayFailed;

    event Action<string, AdInfo> Hidden;

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId, string? placement = null, string? customData = null);

    void SetExtraParameter(string adUnitId, string key, string value);
}

public interface IRewardedAds : IFullScreenAds
{
    /// <summary>
    /// Comes before <see cref="IFullScreenAds.Hidden"/>, and only when the player watched to the end.
    /// </summary>
    event Action<string, AdInfo> RewardEarned;
}

public enum BannerPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    CenterLeft,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>Banners, which load and refresh by themselves once created. Lengths are density-independent.</summary>
public interface IBannerAds : IAdFormat
{
    event Action<string, AdInfo> Expanded;

    event Action<string, AdInfo> Collapsed;

    float AdaptiveHeight(float width);

    void Create(string adUnitId, BannerPosition position);

    void SetWidth(string adUnitId, float width);

    void SetBackgroundColor(string adUnitId, Color color);

    void Show(string adUnitId);

    void Hide(string adUnitId);

    void Destroy(string adUnitId);
}
