namespace Bumpvale.Platform;

public enum NotificationImportance
{
    Low,
    Default,
    High,
}

public enum LockScreenVisibility
{
    Secret,
    Private,
    Public,
}

public enum PermissionStatus
{
    Allowed,
    Denied,
    DeniedDontAskAgain,
}

/// <summary>A kind of notification, which the user can switch off by itself.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;

    public LockScreenVisibility Visibility { get; init; } = LockScreenVisibility.Private;

    public bool ShowsBadge { get; init; }

    public bool UsesLights { get; init; }

    public bool Vibrates { get; init; }
}

/// <param name="FireTime">In local time.</param>
public sealed record Notification(string ChannelId, DateTime FireTime, string Title, string Text)
{
    public string SmallIcon { get; init; } = "";

    public string LargeIcon { get; init; } = "";

    /// <summary>Whether it unfolds to show a long text whole.</summary>
    public bool IsBigText { get; init; }
}

/// <summary>Notifications that the device shows at a set time, whether or not the app runs.</summary>
public interface INotificationScheduler
{
    /// <summary>A notification fell due while the app was running.</summary>
    event Action<Notification> Received;

    bool HasPermission(string permission);

    Task<PermissionStatus> RequestPermission(string permission);

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Replaces the notification of that id; without an id, the device picks a free one.</summary>
    void Schedule(Notification notification, int? id = null);

    /// <summary>Whether the notification is on display.</summary>
    bool IsDelivered(int id);

    /// <summary>Cancels the app's scheduled notifications and removes those on display.</summary>
    void CancelAll();
}
