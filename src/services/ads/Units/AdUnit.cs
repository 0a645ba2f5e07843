namespace VXKit.Ads;

/// <summary>The base of every ad unit: its ids, its status, its counters and its show cap.</summary>
public abstract class AdUnit<T>(T settings, AdUnitServices services, AdUnitType type) where T : AdUnitSettingBase
{
    public const int CAP_DEFAULT = AdUnitShowCapMultiKey.CAP_DEFAULT;

    readonly AdUnitShowCapMultiKey remoteShowCap = new(settings.IdentifierSingle, type);

    public T Settings => settings;

    public AdStatus Status { get; protected set; }

    public AdsCounter CounterShow { get; } = new(settings.IdentifierSingle, "show");

    public AdsCounter CounterClick { get; } = new(settings.IdentifierSingle, "click");

    public string Identifier => settings.IdentifierSingle;

    public bool isIdentifierValid => !string.IsNullOrEmpty(Identifier);

    /// <summary>Despite its name, the cap counts the shows since the last long absence.</summary>
    public bool IsAllowedByDailyCap => CounterShow.ValueCounterForRestrictions < remoteShowCap.Value;

    protected IAdsLoader Loader => services.loader;

    /// <summary>The unit's handlers of the mediation's events.</summary>
    private protected AdSubscriptions Subscriptions => field ??= new(IsOwnEvent);

    public virtual void Initialize() { }

    public virtual void Dispose() => Subscriptions.Clear();

    protected virtual bool IsOwnEvent(string adUnitId) => adUnitId.Contains(Identifier, StringComparison.Ordinal);
}
