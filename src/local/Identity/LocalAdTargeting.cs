/*
 * Holds ad-targeting settings in memory: a repeated call replaces the earlier value, per source
 * for ids, and the mode and envelope stay null until they are first set.
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>Keeps what it is handed.</summary>
public sealed class LocalAdTargeting : IAdTargeting
{
    public bool? IsTestMode { get; private set; }

    /// <summary>By source.</summary>
    public Dictionary<string, string> ExtendedUserIds { get; } = [];

    public string? Envelope { get; private set; }

    public void SetTestMode(bool enabled) => IsTestMode = enabled;

    public void SetExtendedUserId(string source, string id) => ExtendedUserIds[source] = id;

    public void SetEnvelope(string envelope) => Envelope = envelope;
}
