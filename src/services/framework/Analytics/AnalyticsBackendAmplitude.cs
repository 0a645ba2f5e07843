/*
 * Sends events and user properties to the product-analytics client, but only on installations
 * drawn into the sample. Init hooks up the advertisement events, checks the API key, settles the
 * sampling and then lets StartClient create and configure the client. Two fields decide what
 * becomes of a call: before inited is set it is buffered, with a client it is sent, and with
 * inited set but no client, meaning outside the sample, it is dropped. A user id set early is
 * remembered and applied when the client starts.
 */
using Bumpvale.Platform;

namespace KorvelSDK.EventTracker.Backends;

/// <summary>The product-analytics service: named events with properties, from a sample of all installations.</summary>
public sealed partial class AnalyticsBackendAmplitude : AnalyticsBackendWithBuffer
{
    /// <summary>
    /// Preference key of the stored sampling answer. Changing it would make installations that have
    /// already drawn draw again.
    /// </summary>
    const string SamplingKey = "IsAmplitudeEnabledForThisUser";
    const string InitLogPrefix = "[AnalyticsBackendAmplitude][Init] ";
    const string EuropeanServerUrl = "https://eu.product-analytics.example/events";

    readonly FirebaseRemoteCachedValue<string> apiKey = new("amplitude_api_key", "");
    readonly FirebaseRemoteCachedValue<string> serverUrl = new("amplitude_server_url", EuropeanServerUrl);
    readonly FirebaseRemoteCachedValue<int> samplingPercent = new("amplitude_sampling_rate", 20);
    readonly FirebaseRemoteCachedValue<string> balanceVariant = new("balance_variant_id", "");
    readonly FirebaseRemoteCachedValue<string> userProperty01 = new("amplitude_user_property_01", "");
    readonly FirebaseRemoteCachedValue<string> userProperty02 = new("amplitude_user_property_02", "");
    readonly FirebaseRemoteCachedValue<string> userProperty03 = new("amplitude_user_property_03", "");

    /// <summary>
    /// Set once the API key is known to be present, whether or not this installation is in the
    /// sample.
    /// </summary>
    bool inited;
    string? userId;
    /// <summary>
    /// Stays null outside the sample, which is how the sending methods know to drop a call.
    /// </summary>
    IProductAnalytics? instanceOrNull;

    public override void Init()
    {
        if (inited)
        {
            Log.Error($"{InitLogPrefix}Backend has been already initialized");
            return;
        }

        ListenToAdvertisements();
        if (string.IsNullOrEmpty(apiKey.Value))
        {
            // Returns with inited still false, so calls go on being buffered, up to the buffer's
            // limit.
            Log.Error($"{InitLogPrefix}The API key is empty");
            return;
        }

        // Set before the draw so that, outside the sample, new events are dropped and not
        // collected in a buffer that nobody would empty.
        inited = true;
        bool enabledForThisUser = DecideSampling();
        Log.Info($"{InitLogPrefix}enabledForThisUser: {enabledForThisUser}");
        if (enabledForThisUser)
            StartClient();
    }

    public override void SetUserProperty(string propertyName, string value)
    {
        if (instanceOrNull is not null)
            instanceOrNull.SetUserProperty(propertyName, value);
        else if (!inited)
            PostponeProperty(propertyName, value);
    }

    public override void SetQVUserId(string? userId)
    {
        // Remembered even without a client, because StartClient passes the field back in. An empty
        // id is stored but not sent.
        this.userId = userId;
        if (!string.IsNullOrEmpty(userId))
            instanceOrNull?.SetUserId(userId);
    }

    protected override void LogEvent(string eventStr, IReadOnlyDictionary<string, object?>? properties)
    {
        if (instanceOrNull is not null)
            instanceOrNull.LogEvent(eventStr, properties);
        else if (!inited)
            PostponeEvent(eventStr, properties);
    }

    /// <summary>The first draw holds for the life of the installation, whatever becomes of the rate.</summary>
    bool DecideSampling()
    {
        // The draw is made on each call as the fallback value, but a stored answer wins over it.
        // At a rate of 20, a draw of 19 is in the sample and a draw of 20 is not.
        bool isInSample = TypedPrefs.Get(SamplingKey, Chance.Effects.Range(0, 100) < samplingPercent.Value);
        TypedPrefs.Set(SamplingKey, isInSample);
        return isInSample;
    }

    void ListenToAdvertisements()
    {
        var mediation = Bumpvale.Engine.App.Get<IAdMediation>();
        // Only the full-screen formats report their display; banners and medium rectangles join
        // them just for the revenue.
        IFullScreenAds[] fullScreen = [mediation.Interstitial, mediation.Rewarded];
        IAdEvents[] all = [.. fullScreen, mediation.Banner, mediation.MediumRectangle];
        foreach (var format in fullScreen)
            format.Displayed += (_, ad) => AdDisplayed(ad.AdFormat, ad.Placement, ad.NetworkName);
        foreach (var format in all)
        {
            format.RevenuePaid +=
                (_, ad) => AdRevenue(ad.AdFormat, ad.Placement, ad.NetworkName, ad.AdUnitIdentifier, ad.Revenue);
        }
    }

    void StartClient()
    {
        // Assigned before the properties are set below, since SetUserProperty and SetQVUserId look
        // at this field.
        instanceOrNull = Bumpvale.Engine.App.Get<IProductAnalytics>();
        instanceOrNull.SetServerUrl(serverUrl.Value);
        instanceOrNull.SetLogging(true);
        instanceOrNull.SetSessionEvents(true);
        instanceOrNull.Initialize(apiKey.Value);

        SetUnlessEmpty("firebaseVariant01", userProperty01.Value);
        SetUnlessEmpty("firebaseVariant02", userProperty02.Value);
        SetUnlessEmpty("firebaseVariant03", userProperty03.Value);
        SetUnlessEmpty("balanceVariant", balanceVariant.Value);
        SetQVUserId(userId);
        // Comes last, so that the replayed events find the variants and the user id in place.
        FlushData();
    }

    void SetUnlessEmpty(string propertyName, string value)
    {
        if (!string.IsNullOrEmpty(value))
            SetUserProperty(propertyName, value);
    }
}
