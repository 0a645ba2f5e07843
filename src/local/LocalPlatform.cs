using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>What the command line decides about this machine's services.</summary>
/// <param name="DataDirectory">The folder for settings, analytics and whatever the stand-ins remember.</param>
public sealed record LocalOptions(string DataDirectory)
{
    /// <summary>The origin that stands for every publisher host; without one, the built-in backend answers.</summary>
    public Uri? Server { get; init; }

    /// <summary>Reads an environment variable, which is where secrets come from.</summary>
    public Func<string, string?> ReadVariable { get; init; } = Environment.GetEnvironmentVariable;

    /// <summary>The device's language as an ISO 639-1 code. Without one, English.</summary>
    public string? Language { get; init; }

    /// <summary>
    /// Opens an address outside the app and answers whether it could. Without it, addresses are shown.
    /// </summary>
    public Func<Uri, bool>? Browser { get; init; }
}

/// <summary>This machine's implementation of every platform contract, for one app.</summary>
public sealed class LocalPlatform : IDisposable
{
    readonly LocalHttp _http;

    /// <summary>Provides the services to an app that has not started yet.</summary>
    public LocalPlatform(App app, LocalOptions options)
    {
        Options = options;
        Services = new LocalServicesFile(options.DataDirectory);

        var secrets = new LocalSecrets(options);
        Reachability = new LocalReachability(Services);
        Backend = new Backend(Services, secrets, options.DataDirectory);
        _http = new LocalHttp(Backend, Reachability, options.Server);
        app.Provide<ISecrets>(secrets);
        app.Provide<IReachability>(Reachability);
        app.Provide<IHttp>(_http);
        app.Provide<IKeyGenerator>(new SystemKeyGenerator());
        app.Provide<IPing>(new LocalPing(options.Server, Reachability, Services));

        var remoteConfig = new LocalRemoteConfig(options.DataDirectory, Services, Reachability);
        app.Provide<IRemoteConfig>(remoteConfig);
        app.Provide<IDependencyCheck>(remoteConfig);

        Analytics = new AnalyticsJournal(options.DataDirectory);
        app.Provide<IMobileAnalytics>(new LocalMobileAnalytics(Analytics));
        app.Provide<IGameAnalytics>(new LocalGameAnalytics(Analytics));
        app.Provide<IProductAnalytics>(new LocalProductAnalytics(Analytics));
        app.Provide<ICrashReporter>(new LocalCrashReporter(Analytics));
        Ads = new LocalAds(app, Services, Reachability);
        app.Provide<IClipboard>(Clipboard);
        app.Provide<IObjectBridge>(Bridge);
        app.Provide<IDeviceInfo>(Device = new(options, Services, Bridge));
        app.Provide<IUrlOpener>(UrlOpener = new(Dialogs, options.Browser));
        app.Provide<IDialogService>(Dialogs);
        app.Provide<IConsentService>(Consent = new(options.DataDirectory, Services, Device));
        app.Provide<ITrackingAuthorization>(new LocalTrackingAuthorization());
        app.Provide<IUsageStatistics>(UsageStatistics);
        app.Provide<INetworkAdapters>(new LocalNetworkAdapters(Services));
        app.Provide<IMotionSensors>(new PointerMotion(Services));
        Ids = new LocalIdPlugin(options.DataDirectory, Services, Bridge);
        app.Provide<IIdentityResolution>(Identity = new(Services));
        app.Provide<IAdTargeting>(AdTargeting);
        BridgedAdNetwork = new LocalBridgedAdNetwork(Bridge);
        Vibrator = new LocalVibrator(Bridge);
        app.Provide<IStoreReview>(new LocalStoreReview(Device, Services));
        app.Provide<IStore>(new LocalStore(Device, Dialogs, Reachability, Services));
        app.Provide<INotificationScheduler>(Notifications = new(options.DataDirectory, Services));
        app.Provide<IPushMessaging>(Push = new(Device, Services));
    }

    public LocalOptions Options { get; }

    /// <summary>Where each stand-in reads how it should answer.</summary>
    public LocalServicesFile Services { get; }

    public LocalReachability Reachability { get; }

    /// <summary>
    /// The built-in publisher backend. With a <see cref="LocalOptions.Server"/>, the app does not ask it.
    /// </summary>
    public Backend Backend { get; }

    /// <summary>What every analytics service has received.</summary>
    public AnalyticsJournal Analytics { get; }

    public LocalAds Ads { get; }

    public MemoryClipboard Clipboard { get; } = new();

    public LocalObjectBridge Bridge { get; } = new();

    public LocalDevice Device { get; }

    public LocalUrlOpener UrlOpener { get; }

    public LocalDialogs Dialogs { get; } = new();

    public LocalConsentService Consent { get; }

    public LocalUsageStatistics UsageStatistics { get; } = new();

    public LocalIdPlugin Ids { get; }

    public LocalIdentityResolution Identity { get; }

    public LocalAdTargeting AdTargeting { get; } = new();

    public LocalBridgedAdNetwork BridgedAdNetwork { get; }

    public LocalVibrator Vibrator { get; }

    public LocalNotifications Notifications { get; }

    public LocalPushMessaging Push { get; }

    public void Dispose()
    {
        _http.Dispose();
    }
}
