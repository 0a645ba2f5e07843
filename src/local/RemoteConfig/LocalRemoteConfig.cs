/*
 * Serves configuration values from three dictionaries. Fetch builds _fetched from the packaged
 * values and the edited file, ActivateAsync makes that the active set, and GetValue reads the
 * active set first, then the defaults, then gives an empty text. FetchAsync also starts the
 * repeated Watch, which fetches again after an edit and raises Updated with the changed keys. A
 * listener still has to activate before GetValue returns the new values.
 */
using System.Globalization;
using System.Text.Json;
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>
/// Remote configuration whose server is the packaged values with <c>remote-config.json</c> laid over them. From the
/// first fetch on, an edit of that file is a real-time update.
/// </summary>
public sealed class LocalRemoteConfig(string dataDirectory, LocalServicesFile services, IReachability network)
    : IRemoteConfig, IDependencyCheck
{
    public const string FileName = "remote-config.json";

    readonly WatchedJsonFile _file = new(Path.Combine(dataDirectory, FileName));
    Dictionary<string, string> _fetched = [];
    Dictionary<string, string> _active = [];
    Dictionary<string, string> _defaults = [];
    bool _isWatching;

    public event Action<RemoteConfigUpdate>? Updated;

    public RemoteConfigInfo Info { get; private set; }

    public IReadOnlyCollection<string> Keys =>
        _defaults.Count == 0 ? _active.Keys : [.. _active.Keys.Union(_defaults.Keys)];

    RemoteConfigSection Section => services.Section<RemoteConfigSection>(RemoteConfigSection.Name);

    bool IsServerUp => network.IsReachable && !Section.FailFetch;

    public void CheckAndFix(Action<DependencyStatus> onDone) => App.Post(
        () => onDone(Section.DependenciesAvailable ? DependencyStatus.Available : DependencyStatus.UnavailableOther));

    public Task FetchAsync(TimeSpan cacheExpiry) => Later(Section.DelaySeconds, () =>
    {
        // After a failure the age does not matter. After a success with an expiry of 60 minutes, a
        // call at 59 minutes keeps the values and one at 60 fetches.
        if (Info.LastFetchStatus != FetchStatus.Success || Time.UtcNow - Info.FetchTime >= cacheExpiry)
            Fetch();
        // One timer serves all later fetches; a second would only repeat the checks. It starts
        // even if this fetch failed.
        if (!_isWatching)
            Time.Every(WatchedJsonFile.CheckIntervalSeconds, Watch);
        _isWatching = true;
    });

    public Task ActivateAsync() => Later(0, () => _active = _fetched);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        // Converted before the delay, so later changes to the caller's dictionary have no effect.
        // The invariant culture writes 1.5 with a point on every machine.
        var texts = defaults.ToDictionary(
            entry => entry.Key, entry => Convert.ToString(entry.Value, CultureInfo.InvariantCulture) ?? "");
        return Later(0, () => _defaults = texts);
    }

    public RemoteValue GetValue(string key) =>
        new(_active.GetValueOrDefault(key) ?? _defaults.GetValueOrDefault(key, ""));

    static Task Later(float seconds, Action work)
    {
        var done = new TaskCompletionSource();
        Time.After(seconds, () =>
        {
            App.Guard(work);
            done.SetResult();
        });
        return done.Task;
    }

    /// <summary>A text is taken as it is and anything else as it is written; null takes the key away.</summary>
    static void Overlay(Dictionary<string, string> values, JsonElement source)
    {
        foreach (var entry in source.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.Null)
                values.Remove(entry.Name);
            else if (entry.Value.ValueKind == JsonValueKind.String)
                values[entry.Name] = entry.Value.GetString()!;
            else
                values[entry.Name] = entry.Value.GetRawText();
        }
    }

    bool Fetch()
    {
        if (IsServerUp)
            _file.Refresh();
        if (!IsServerUp || _file.IsMalformed)
        {
            // Only the status changes; the fetch time and _fetched stay as the last successful
            // fetch left them.
            Info = Info with { LastFetchStatus = FetchStatus.Failure };
            return false;
        }

        // A new dictionary, not a cleared one: _active and the copy held by Watch may refer to the
        // old one.
        _fetched = [];
        Overlay(_fetched, JsonElement.Parse(Resources.Load<string>(IRemoteConfig.PackagedValuesResource) ?? "{}"));
        if (_file.Root is { } edits)
            Overlay(_fetched, edits);
        Info = new(FetchStatus.Success, Time.UtcNow);
        return true;
    }

    void Watch()
    {
        if (!IsServerUp || !_file.Refresh())
            return;

        var before = _fetched;
        if (!Fetch())
        {
            Updated?.Invoke(new([], $"{FileName} is malformed."));
            return;
        }

        // Compares pairs of key and value in both directions, which finds added, removed and
        // changed keys. If a goes from 1 to 2, both pairs differ and Distinct leaves a single a.
        string[] changed = [.. before.Except(_fetched).Concat(_fetched.Except(before)).Select(e => e.Key).Distinct()];
        if (changed.Length > 0)
            Updated?.Invoke(new(changed));
    }
}
