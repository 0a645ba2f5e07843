namespace VXKit.Ads;

/// <summary>
/// A chain of loaders over the ids of one format, and a watchdog that restarts it when it has gone idle.
/// </summary>
public sealed class AdRotator
{
    /// <summary>Seconds of unscaled time between two looks of the watchdog.</summary>
    public const float checkTime = 5;

    readonly AdLoader[] loaders;
    readonly AdSubscriptions _subscriptions;
    float timer;

    /// <param name="identifiers">At least one, the most wanted first.</param>
    public AdRotator(string[] identifiers, AdUnitType adType)
    {
        ArgumentOutOfRangeException.ThrowIfZero(identifiers.Length);
        loaders = new AdLoader[identifiers.Length];
        loaders[^1] = new(identifiers[^1], adType, next: null, OnLastLoadFailed, OnLastDisplayFailed);
        for (int index = loaders.Length - 2; index >= 0; index--)
            loaders[index] = new(identifiers[index], adType, loaders[index + 1], onLoadFail: null, onShowFail: null);

        _subscriptions = new(IsThisAdUnit);
        if (AdLoader.FormatOf(adType) is { } ads)
            _subscriptions.OnLoaded(ads, _ => OnAdLoadedEvent?.Invoke());
        LifecycleEvents.FrameEvent += OnFrame;
    }

    /// <summary>Any of the ids has loaded.</summary>
    public event Action? OnAdLoadedEvent;

    /// <summary>The last id has failed to load, or is disabled.</summary>
    public event Action? OnAdLoadFailedEvent;

    /// <summary>No id could be displayed.</summary>
    public event Action? OnAdDisplayFailedEvent;

    public bool IsLoaded => Array.Exists(loaders, loader => loader.IsLoaded);

    public void Load() => loaders[0].Load();

    public void Show(string placements) => loaders[0].Show(placements);

    public bool IsThisAdUnit(string adUnitId) =>
        Array.Exists(loaders, loader => loader.Identifier.Contains(adUnitId, StringComparison.OrdinalIgnoreCase));

    public void Dispose()
    {
        _subscriptions.Clear();
        LifecycleEvents.FrameEvent -= OnFrame;
        foreach (var loader in loaders)
            loader.Dispose();
    }

    void OnLastLoadFailed()
    {
        CheckResetCounters();
        OnAdLoadFailedEvent?.Invoke();
    }

    void OnLastDisplayFailed() => OnAdDisplayFailedEvent?.Invoke();

    void CheckResetCounters()
    {
        if (!Array.TrueForAll(loaders, loader => loader.IsDisabled))
            return;
        foreach (var loader in loaders)
            loader.ReEnable();
    }

    void OnFrame()
    {
        timer += Time.UnscaledDelta;
        if (timer <= checkTime)
            return;

        timer = 0;
        if (Array.Exists(loaders, loader => loader.IsLoaded || loader.IsLoading))
            return;

        CheckResetCounters();
        Load();
    }
}
