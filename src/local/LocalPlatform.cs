using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>What the command line decides about this machine's services.</summary>
/// <param name="DataDirectory">The folder for settings, analytics and whatever the stand-ins remember.</param>
public sealed record LocalOptions(string DataDirectory)
{
    /// <summary>The origin that stands for every publisher host; without one, the built-in backend answers.</summary>
    public Uri? Server { get; init; }
}

/// <summary>This machine's implementation of every platform contract, for one app.</summary>
public sealed class LocalPlatform : IDisposable
{
    /// <summary>Provides the services to an app that has not started yet.</summary>
    public LocalPlatform(App app, LocalOptions options)
    {
        Options = options;
        Services = new LocalServicesFile(options.DataDirectory);
        app.Provide<IClipboard>(Clipboard);
    }

    public LocalOptions Options { get; }

    /// <summary>Where each stand-in reads how it should answer.</summary>
    public LocalServicesFile Services { get; }

    public MemoryClipboard Clipboard { get; } = new();

    public void Dispose()
    {
    }
}
