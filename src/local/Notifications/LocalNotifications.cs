/*
 * Holds scheduled notifications in memory, raises Received when one falls due, and mirrors the
 * schedule to a file that it writes but does not read back. A channel has to be registered before
 * Schedule is called for it. _scheduled and _alarms share their ids: Schedule fills both, and
 * CancelAll empties both and deletes the file. A delivered notification stays in _scheduled until
 * CancelAll or until its id is used again.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>The section "notifications" of <c>local-services.json</c>.</summary>
public sealed record NotificationsSection
{
    public const string Name = "notifications";

    /// <summary>The user's answer to the request for permission.</summary>
    public PermissionStatus Permission { get; init; } = PermissionStatus.Allowed;

    public float DelaySeconds { get; init; }
}

/// <summary>Keeps what is scheduled in <c>notifications.jsonl</c>, one line each. It shows nothing.</summary>
public sealed class LocalNotifications(string dataDirectory, LocalServicesFile services) : INotificationScheduler
{
    public const string FileName = "notifications.jsonl";

    /// <summary>
    /// Ids made here count up from 1,000,000. A caller that passes its own ids should stay below
    /// that, or one may replace the other.
    /// </summary>
    const int FirstOwnId = 1_000_000;

    static readonly JsonSerializerOptions LineFormat = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly string _path = Path.Combine(dataDirectory, FileName);
    readonly SortedDictionary<int, Notification> _scheduled = [];
    readonly Dictionary<int, Routine> _alarms = [];
    readonly HashSet<string> _channels = [];
    readonly HashSet<string> _granted = [];
    int _nextOwnId = FirstOwnId;
    bool _hasWarned;

    public event Action<Notification>? Received;

    /// <summary>By id, with those that are on display.</summary>
    public IReadOnlyDictionary<int, Notification> Scheduled => _scheduled;

    public int PermissionRequests { get; private set; }

    public bool HasPermission(string permission) => _granted.Contains(permission);

    public Task<PermissionStatus> RequestPermission(string permission)
    {
        // Read when the request is made, so the delay and the answer belong together.
        // HasPermission turns true only once the delay has passed.
        var section = services.Section<NotificationsSection>(NotificationsSection.Name);
        PermissionRequests++;
        return Time.ResultAfter(section.DelaySeconds, () =>
        {
            if (section.Permission == PermissionStatus.Allowed)
                _granted.Add(permission);
            return section.Permission;
        });
    }

    public void RegisterChannel(NotificationChannel channel) => _channels.Add(channel.Id);

    public void Schedule(Notification notification, int? id = null)
    {
        if (!_channels.Contains(notification.ChannelId))
            throw new InvalidOperationException($"The channel '{notification.ChannelId}' is not registered.");

        int key = id ?? _nextOwnId++;
        bool replaces = _scheduled.ContainsKey(key);
        _scheduled[key] = notification;
        // Without this, the notification being replaced would still be announced at its old time.
        _alarms.GetValueOrDefault(key)?.Stop();
        _alarms[key] = Time.After(
            (float)(notification.FireTime - Time.LocalNow).TotalSeconds, () => Received?.Invoke(notification));

        // A whole series can be scheduled at the end of a turn, and rewriting the file for each would drop frames.
        if (replaces)
            ChangeFile(() => File.WriteAllLines(_path, _scheduled.Select(Line)));
        else
            ChangeFile(() => File.AppendAllLines(_path, [Line(new(key, notification))]));
    }

    /// <summary>
    /// For an id that is not scheduled the left side is null, and the comparison gives false.
    /// </summary>
    public bool IsDelivered(int id) => _scheduled.GetValueOrDefault(id)?.FireTime <= Time.LocalNow;

    public void CancelAll()
    {
        foreach (var alarm in _alarms.Values)
            alarm.Stop();
        _alarms.Clear();
        _scheduled.Clear();
        ChangeFile(() => File.Delete(_path));
    }

    /// <summary>
    /// A failed write costs only the file: the schedule in memory and its alarms go on, and the
    /// warning is logged just once.
    /// </summary>
    void ChangeFile(Action change)
    {
        try
        {
            change();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_hasWarned)
                Log.Warning($"[Notifications] Cannot write {_path}: {error.Message}");
            _hasWarned = true;
        }
    }

    /// <summary>
    /// The serializer escapes line breaks in a title or text, so an entry stays on one line, as
    /// appending in Schedule requires.
    /// </summary>
    static string Line(KeyValuePair<int, Notification> entry) => JsonSerializer.Serialize(
        new { Id = entry.Key, entry.Value.FireTime, entry.Value.Title, entry.Value.Text }, LineFormat);
}
