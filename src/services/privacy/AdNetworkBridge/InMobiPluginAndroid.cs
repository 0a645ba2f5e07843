/*
 * Turns IInMobiPlugin calls into calls by name on Java objects. The constructor obtains three of
 * them: a plugin object for initialisation and settings, the SDK object for version and state, and
 * the singleton that holds publisher signals. Dictionaries pass through Utils in both directions.
 * Method names and signatures are plain text here, so a misspelt one is not found by the compiler.
 */
using Bumpvale.Platform;

namespace InMobi.Ads.Android;

/// <summary>Calls the SDK over the object bridge, and is its listener for the end of the initialisation.</summary>
public sealed class InMobiPluginAndroid : IInMobiPlugin, IBridgeObject
{
    const string PluginClassName = "com.vxkit.adnetwork.IdentityPlugin";

    readonly IBridgeObject InMobiPluginClass;
    readonly IBridgeObject InMobiPublisherSignals;
    readonly IBridgeObject SDK;

    public InMobiPluginAndroid()
    {
        var bridge = App.Get<IObjectBridge>();
        // Passing this object to the constructor makes it the Java listener; ClassName below names
        // the interface it stands for.
        InMobiPluginClass = bridge.New(PluginClassName, this);
        // The dollar sign is Java's binary name for a nested class, and INSTANCE is a static
        // field, so no object is constructed here.
        InMobiPublisherSignals =
            bridge.Class("com.inmobi.sdk.InMobiSdk$PublisherSignals").Field<IBridgeObject>("INSTANCE");
        SDK = bridge.New("com.inmobi.sdk.InMobiSdk");
    }

    string IBridgeObject.ClassName => "com.inmobi.sdk.SdkInitializationListener";

    public string GetSdkVersion() => SDK.Call<string>("getVersion");

    /// <summary>
    /// The null fills the consent argument, so the Java method gets two arguments from either
    /// overload.
    /// </summary>
    public void Init(string accountId) => InMobiPluginClass.Call("init", accountId, null);

    public void Init(string accountId, IReadOnlyDictionary<string, object?> consentObject) =>
        InMobiPluginClass.Call("init", accountId, Utils.ConvertDictionaryToJavaMap(consentObject));

    public void SetLogLevel(string logLevel) => InMobiPluginClass.Call("setLogLevel", logLevel);

    public void SetPublisherProvidedUnifiedId(IReadOnlyDictionary<string, object?> publisherProviderUnifiedIds) =>
        InMobiPluginClass.Call(
            "setPublisherProvidedUnifiedId", Utils.ConvertDictionaryToJavaMap(publisherProviderUnifiedIds));

    public void PutPublisherSignals(IReadOnlyDictionary<string, object?> signals) =>
        InMobiPublisherSignals.Call("putPublisherSignals", Utils.ConvertDictionaryToJavaMap(signals));

    /// <summary>
    /// A null map stays null instead of becoming an empty dictionary, so callers can tell the two
    /// apart.
    /// </summary>
    public Dictionary<string, object?>? GetPublisherSignals() =>
        InMobiPublisherSignals.Call<IBridgeObject?>("getPublisherSignals") is { } map
            ? Utils.ConvertJavaMapToDictionary(map)
            : null;

    public void ResetPublisherSignals() => InMobiPublisherSignals.Call("resetPublisherSignals");

    public bool IsSDKInitialized() => SDK.Call<bool>("isSDKInitialized");

    // Nothing in the app waits for what the listener is told.
    object? IBridgeObject.Call(string method, params object?[] arguments) => null;

    object? IBridgeObject.Field(string name) => throw new BridgeException($"The listener has no field {name}.");
}
