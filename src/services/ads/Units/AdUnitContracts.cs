/*
 * Names the states, formats and interfaces that ad units and their callers share;
 * IInterstitialAdUnit joins the showing side of an interstitial with the lifecycle side of
 * IAdUnit.
 */
namespace VXKit.Ads;

public enum AdStatus
{
    /// <summary>
    /// Comes first and so is the default value: a unit's Status reads this until the unit sets
    /// another.
    /// </summary>
    NOT_INITIALIZED,
    NOT_LOADED,
    LOADING,
    LOADED,
    SHOWING,
}

public enum AdUnitType
{
    none,
    banner,
    interstitial,
    rewarded_video,
}

/// <summary>What every ad unit shows to the outside.</summary>
public interface IAdUnit
{
    AdsCounter CounterShow { get; }

    string Identifier { get; }

    AdStatus Status { get; }

    void Initialize();

    void Dispose();
}

public interface IInterstitial
{
    void Show();

    void Show(Action? callback, string name, string placement, bool isForced, bool isNoTimerCheck);

    bool IsLoaded();

    bool IsReady(string name);
}

public interface IInterstitialAdUnit : IInterstitial, IAdUnit;

public interface IBanner
{
    void Show();

    void Hide();
}

public interface IRewardedVideo
{
    void Show(Action<bool>? callback, string placement);

    bool IsLoaded();
}

/// <summary>What all units share.</summary>
public sealed record AdUnitServices(IAdsLoader loader);
