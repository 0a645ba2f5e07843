namespace Bumpvale.Platform;

/// <summary>
/// The ad-mediation SDK. It raises its events on the main thread, never inside the call that caused them.
/// </summary>
public interface IAdMediation
{
    /// <summary>The scene object through which an SDK that needs one delivers its events.</summary>
    const string CallbackObjectName = "MediationCallbacks";

    event Action Initialized;

    bool IsInitialized { get; }

    /// <summary>Null until it has been set.</summary>
    bool? HasUserConsent { get; set; }

    /// <summary>Null until it has been set.</summary>
    bool? DoNotSell { get; set; }

    /// <summary>Pixels for each density-independent unit.</summary>
    float ScreenDensity { get; }

    IBannerAds Banner { get; }

    IAdEvents MediumRectangle { get; }

    IFullScreenAds Interstitial { get; }

    IRewardedAds Rewarded { get; }

    /// <param name="adUnitIds">The only units to prepare; by default all that the account has.</param>
    void Initialize(IReadOnlyList<string>? adUnitIds = null);

    void SetUserId(string userId);

    void SetVerboseLogging(bool enabled);

    void SetExtraParameter(string key, string? value);
}

/// <summary>What the mediation says about one advertisement.</summary>
/// <param name="AdFormat">"BANNER", "MREC", "INTER" or "REWARDED".</param>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string CreativeIdentifier)
{
    public string NetworkName { get; init; } = "";

    public string NetworkPlacement { get; init; } = "";

    /// <summary>The placement that the app named when it showed the advertisement.</summary>
    public string Placement { get; init; } = "";

    /// <summary>In US dollars.</summary>
    public double Revenue { get; init; }

    public string RevenuePrecision { get; init; } = "";
}

/// <summary>Why an advertisement could not be loaded or displayed.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int NoFill = 204;
    public const int NetworkError = -1000;
    public const int DisplayFailed = -4205;
}
