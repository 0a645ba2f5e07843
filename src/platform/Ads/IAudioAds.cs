namespace Bumpvale.Platform;

public enum AudioPlacementType
{
    AudioBannerAd,
    RewardedAudioBannerAd,
    AudioIconAd,
    RewardedAudioIconAd,
}

public enum AudioIconPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    CenterLeft,
    Centered,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <param name="PayableAmount">In US dollars.</param>
public sealed record AudioImpression(AudioPlacementType PlacementType, string PlacementId, double PayableAmount);

/// <summary>The SDK for advertisements that are heard while the game goes on.</summary>
public interface IAudioAds
{
    event Action InitializationSucceeded;

    /// <summary>With the SDK's error parameter and a text.</summary>
    event Action<int, string> InitializationFailed;

    bool IsAnyAdPlaying { get; }

    void Initialize(string appKey);

    void SetDoNotSell(bool doNotSell);

    void SetLogging(bool enabled);

    void SetPublisherUserId(string userId);

    void SetExtendedUserId(string source, string id);

    void SetApplicationPaused(bool paused);

    void CreateAdUnit(AudioPlacementType type, string placementId);

    /// <summary>Null when the SDK does not know the placement.</summary>
    IAudioPlacement? FindPlacement(string placementId);
}

/// <summary>One ad unit of the audio SDK. Lengths are density-independent.</summary>
public interface IAudioPlacement
{
    event Action<AudioImpression> Impression;

    /// <summary>With a reason and a description.</summary>
    event Action<string, string> ShowFailed;

    bool IsAdAvailable { get; }

    /// <summary>The offsets count inwards from the edges that the position names.</summary>
    void SetIconPosition(AudioIconPosition position, int offsetX, int offsetY);

    void SetIconSize(int size);

    void Show();

    void Remove();
}
