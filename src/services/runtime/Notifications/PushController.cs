namespace VXKit;

public sealed class PushControllerSettings : SerializableSettings<PushControllerSettings>
{
    public int checkRequestCountRequiredDefault = 1;
    public float checkRequestTimeRequiredDefault;
    public bool isTriggerPermissionOnStartDefault = true;
    public bool isLog;

    /// <summary>Together with the logger's switch, counts the reminders' hours as seconds.</summary>
    public bool isTestingMode;
}

/// <summary>Keeps a series of reminders scheduled while the app is not in front, and none while it is.</summary>
public sealed class PushController : ServiceSingleton<PushController>
{
    public IPushController notifications { get; private set; } = null!;

    public bool IsPermissionsGranted => notifications.IsPermissionGranted;

    /// <summary>Cancels all notifications and schedules the series anew.</summary>
    public void RescheduleNotifications() => notifications.Schedulle();

    /// <inheritdoc cref="IPushController.ScheduleNotification"/>
    public void ScheduleNotification(DateTime fireTime, string title, string text) =>
        notifications.ScheduleNotification(fireTime, title, text);

    /// <summary>The callback runs after each scheduling of the series, and may add notifications of its own.</summary>
    public void RegisterScheduleCallback(Action callback) => notifications.OnSchedule += callback;

    public void UnregisterScheduleCallback(Action callback) => notifications.OnSchedule -= callback;

    protected override void OnCreate() => notifications = new PushControllerAndroid();

    protected override void OnFocusChanged(bool focused)
    {
        if (focused)
            notifications.Clean();
        else
            notifications.Schedulle();
    }

    protected override void OnDispose() => notifications.Dispose();
}
