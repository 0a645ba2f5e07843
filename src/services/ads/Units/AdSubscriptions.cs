/*
 * Pairs every subscription with its removal. The methods for ad events hand Add two small lambdas,
 * since a C# event cannot be passed as a value; Add wraps the handler in an id filter, subscribes
 * the wrapper and appends its removal to _removeAll. Clear then undoes them together.
 */
using Bumpvale.Platform;

namespace VXKit.Ads;

/// <summary>
/// Handlers of the mediation's events that hear only their owner's ad unit ids, and can be removed together.
/// </summary>
sealed class AdSubscriptions(Func<string, bool> isOwn)
{
    Action? _removeAll;

    public void OnLoaded(IAdEvents ads, Action<AdInfo> handler) =>
        Add(handler, own => ads.Loaded += own, own => ads.Loaded -= own);

    public void OnLoadFailed(IAdEvents ads, Action<AdError> handler) =>
        Add(handler, own => ads.LoadFailed += own, own => ads.LoadFailed -= own);

    public void OnClicked(IAdEvents ads, Action<AdInfo> handler) =>
        Add(handler, own => ads.Clicked += own, own => ads.Clicked -= own);

    public void OnRevenuePaid(IAdEvents ads, Action<AdInfo> handler) =>
        Add(handler, own => ads.RevenuePaid += own, own => ads.RevenuePaid -= own);

    public void OnDisplayed(IFullScreenAds ads, Action<AdInfo> handler) =>
        Add(handler, own => ads.Displayed += own, own => ads.Displayed -= own);

    public void OnDisplayFailed(IFullScreenAds ads, Action<AdError> handler) =>
        Add(handler, own => ads.DisplayFailed += own, own => ads.DisplayFailed -= own);

    public void OnHidden(IFullScreenAds ads, Action<AdInfo> handler) =>
        Add(handler, own => ads.Hidden += own, own => ads.Hidden -= own);

    public void OnRewardEarned(IRewardedAds ads, Action<AdInfo> handler) =>
        Add(handler, own => ads.RewardEarned += own, own => ads.RewardEarned -= own);

    /// <summary>
    /// Pauses carry no ad unit id, so this handler bypasses the isOwn filter.
    /// </summary>
    public void OnPauseChanged(Action<bool> handler)
    {
        LifecycleEvents.PauseChangedEvent += handler;
        _removeAll += () => LifecycleEvents.PauseChangedEvent -= handler;
    }

    public void Clear()
    {
        _removeAll?.Invoke();
        // Dropping the list makes a second Clear do nothing and lets new subscriptions start
        // afresh.
        _removeAll = null;
    }

    void Add<T>(Action<T> handler, Action<Action<string, T>> add, Action<Action<string, T>> remove)
    {
        // Kept in one variable because removal needs the very delegate that was added. isOwn is
        // asked on each event, not once on subscribing.
        Action<string, T> own = (adUnitId, details) =>
        {
            if (isOwn(adUnitId))
                handler(details);
        };
        add(own);
        _removeAll += () => remove(own);
    }
}
