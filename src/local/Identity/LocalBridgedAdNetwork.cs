/*
 * Defines an ad network's classes on the object bridge and records what callers pass to them. The
 * plugin, SDK and signal objects are closures over this one instance, so an account id stored
 * through the plugin is what the SDK object later checks.
 */
namespace Bumpvale.Local;

/// <summary>The ad network whose SDK lies beyond the object bridge. It keeps what it is handed.</summary>
public sealed class LocalBridgedAdNetwork
{
    const string PluginClass = "com.vxkit.adnetwork.IdentityPlugin";
    const string SdkClass = "com.inmobi.sdk.InMobiSdk";
    const string SignalsClass = SdkClass + "$PublisherSignals";

    public LocalBridgedAdNetwork(LocalObjectBridge bridge)
    {
        foreach (var valueClass in BridgedBox.Classes.Append(BridgedMap.Class))
            bridge.Define(valueClass);
        // Each construction yields a new plugin object, but all of them write to the same
        // properties here.
        bridge.Define(new(PluginClass) { Constructor = _ => Plugin() });
        bridge.Define(new(SdkClass) { Constructor = _ => Sdk() });
        // Unlike the other two, the signal store is built once and reached through a static field.
        bridge.Define(new(SignalsClass) { Fields = { ["INSTANCE"] = SignalStore() } });
    }

    public string? AccountId { get; private set; }

    public BridgedMap? Consent { get; private set; }

    public string? LogLevel { get; private set; }

    /// <summary>The latest map of ids by their providers' domains.</summary>
    public BridgedMap? UnifiedIds { get; private set; }

    public BridgedMap? Signals { get; private set; }

    /// <summary>
    /// Maps must arrive as BridgedMap or null; another type fails the cast.
    /// </summary>
    BridgedObject Plugin() => new(PluginClass)
    {
        Commands =
        {
            ["init"] = arguments => (AccountId, Consent) = ((string?)arguments[0], (BridgedMap?)arguments[1]),
            ["setLogLevel"] = arguments => LogLevel = (string?)arguments[0],
            ["setPublisherProvidedUnifiedId"] = arguments => UnifiedIds = (BridgedMap?)arguments[0],
        },
    };

    /// <summary>
    /// Initialisation is judged by the account id alone, so "init" with a null id leaves it false.
    /// </summary>
    BridgedObject Sdk() => new(SdkClass)
    {
        Methods = { ["getVersion"] = _ => "1.0", ["isSDKInitialized"] = _ => AccountId is not null },
    };

    /// <summary>
    /// A put replaces the whole map without merging, and a get after a reset returns null.
    /// </summary>
    BridgedObject SignalStore() => new(SignalsClass)
    {
        Methods = { ["getPublisherSignals"] = _ => Signals },
        Commands =
        {
            ["putPublisherSignals"] = arguments => Signals = (BridgedMap?)arguments[0],
            ["resetPublisherSignals"] = _ => Signals = null,
        },
    };
}
