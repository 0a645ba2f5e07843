/*
 * Builds the advertising services and registers each with the app, while most stay reachable as
 * properties. Social exists before the constructor body runs, because its property initializer
 * comes first.
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>The stand-ins for the advertising SDKs.</summary>
public sealed class LocalAds
{
    /// <summary>Provides them all to the app.</summary>
    public LocalAds(App app, LocalServicesFile services, IReachability network)
    {
        // Shared by all that take it, so the creative rotation and the failure counts are common
        // to them.
        var inventory = new AdInventory(services, network);
        app.Provide<IAdMediation>(Mediation = new(inventory));
        app.Provide<IHeaderBidding>(HeaderBidding = new(inventory));
        app.Provide<IAppOpenAds>(new LocalAppOpenAds(inventory));
        app.Provide<IAudioAds>(Audio = new(inventory));
        app.Provide<ISocialSdk>(Social);
    }

    public LocalAdMediation Mediation { get; }

    public LocalHeaderBidding HeaderBidding { get; }

    public LocalAudioAds Audio { get; }

    public LocalSocialSdk Social { get; } = new();
}
