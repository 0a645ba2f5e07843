namespace Bumpvale.Platform;

/// <summary>The social network's SDK, which counts activations and takes part in advertising.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    void Initialize(Action onDone);

    void ActivateApp();

    void SetAutoLogAppEvents(bool enabled);

    void SetAdvertiserIdCollection(bool enabled);

    void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state);
}
