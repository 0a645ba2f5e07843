/*
 * Keeps the audio ad units by placement id and starts the audio service after a delay.
 * CreateAdUnit makes a placement, FindPlacement returns it, and from then on the app plays it
 * directly. The other setters store what they are given, except for logging, which has no effect.
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>Audio advertisements: a short jingle, and an icon or a strip that stops it.</summary>
public sealed class LocalAudioAds : IAudioAds
{
    readonly AdInventory _inventory;
    readonly Dictionary<string, LocalAudioPlacement> _placements = [];

    internal LocalAudioAds(AdInventory inventory) => _inventory = inventory;

    public event Action? InitializationSucceeded;

    public event Action<int, string>? InitializationFailed;

    public bool IsAnyAdPlaying => _placements.Values.Any(placement => placement.IsPlaying);

    /// <summary>
    /// Null until the app has set it, which differs from an explicit false.
    /// </summary>
    public bool? DoNotSell { get; private set; }

    public string? PublisherUserId { get; private set; }

    /// <summary>By source.</summary>
    public Dictionary<string, string> ExtendedUserIds { get; } = [];

    public void Initialize(string appKey) => Time.After(_inventory.Section.AnswerDelaySeconds, () =>
    {
        // The setting is read when the answer is due, while the delay was read at the call.
        if (_inventory.Section.FailAudioInitialization)
            InitializationFailed?.Invoke(1, "The app key was refused.");
        else
            InitializationSucceeded?.Invoke();
    });

    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public void SetLogging(bool enabled) { }

    public void SetPublisherUserId(string userId) => PublisherUserId = userId;

    public void SetExtendedUserId(string source, string id) => ExtendedUserIds[source] = id;

    /// <summary>The jingle is too short to be worth resuming.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (!paused)
            return;
        // Remove leaves the placement in the dictionary, so it can be shown again after the pause.
        foreach (var placement in _placements.Values)
            placement.Remove();
    }

    /// <summary>
    /// A second call with the same id keeps the first placement, with its listeners and icon
    /// settings.
    /// </summary>
    public void CreateAdUnit(AudioPlacementType type, string placementId) =>
        _placements.TryAdd(placementId, new(_inventory, type, placementId));

    public IAudioPlacement? FindPlacement(string placementId) => _placements.GetValueOrDefault(placementId);
}
