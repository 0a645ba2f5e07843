/*
 * Stores the calls of the social SDK in readable properties, and answers only Initialize, through
 * a posted callback.
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>A social network that only remembers what it was told.</summary>
public sealed class LocalSocialSdk : ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public int Activations { get; private set; }

    /// <summary>
    /// Null until the app decides, so "not told" can be distinguished from "told no".
    /// </summary>
    public bool? AutoLogAppEvents { get; private set; }

    public bool? AdvertiserIdCollection { get; private set; }

    public IReadOnlyList<string> DataProcessingOptions { get; private set; } = [];

    public void Initialize(Action onDone) => App.Post(() =>
    {
        // Set before the callback, so that code run by onDone already finds the SDK initialized.
        IsInitialized = true;
        onDone();
    });

    public void ActivateApp() => Activations++;

    public void SetAutoLogAppEvents(bool enabled) => AutoLogAppEvents = enabled;

    public void SetAdvertiserIdCollection(bool enabled) => AdvertiserIdCollection = enabled;

    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state) =>
        DataProcessingOptions = options;
}
