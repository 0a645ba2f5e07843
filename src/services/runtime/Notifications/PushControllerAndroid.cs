/*
 * Keeps Android reminders in step with the player's permission. Construction registers the
 * channel, cancels what is scheduled and, once remote config is ready, asks for the permission
 * unless an answer is known. Schedulle then rebuilds the series from the base class's times, title
 * and text, so it must run again after each Clean.
 */
using Bumpvale.Platform;

namespace VXKit;

/// <summary>Schedules the reminders on Android, and asks once for the permission to.</summary>
public sealed class PushControllerAndroid : PushBase, IPushController
{
    public const string NOTIF_PERMISSION = "android.permission.POST_NOTIFICATIONS";

    const string GrantedKey = "notifications";
    const string DeniedKey = "notif_denied";
    const int IdsPerSeries = 1000;

    readonly INotificationScheduler _scheduler = App.Get<INotificationScheduler>();

    public PushControllerAndroid() => Initialize();

    public event Action? OnSchedule;

    public bool IsPermissionGranted
    {
        get => Prefs.GetInt(GrantedKey) == 1 || _scheduler.HasPermission(NOTIF_PERMISSION);
        set => StoreFlag(GrantedKey, value);
    }

    public bool IsPermissionDenied
    {
        get => Prefs.GetInt(DeniedKey) == 1;
        set => StoreFlag(DeniedKey, value);
    }

    public void Schedulle()
    {
        // Cancelling before the check leaves no old reminders behind when permission is missing or
        // reminders are disabled, and keeps a repeated call from doubling the series.
        Clean();
        if (!IsPermissionGranted || IsDisabled)
            return;

        // Numbering starts at a multiple of 1000, so id 2 starts at 2000. If 2000 was already
        // delivered, the first reminder takes 2001 and the next looks from 2002.
        int nextId = id * IdsPerSeries;
        foreach (var fireTime in SeriesTimes())
        {
            while (_scheduler.IsDelivered(nextId))
                nextId++;
            _scheduler.Schedule(Compose(fireTime, Title, Text), nextId++);
        }
        OnSchedule?.Invoke();
    }

    public void ScheduleNotification(DateTime fireTime, string title, string text) =>
        _scheduler.Schedule(Compose(fireTime, title, text) with { IsBigText = true });

    public void Clean()
    {
        NoteFirstDelivery();
        _scheduler.CancelAll();
    }

    public void Dispose() { }

    static Notification Compose(DateTime fireTime, string title, string text) =>
        new(CHANNEL_ID, fireTime, title, text) { SmallIcon = "push48", LargeIcon = "push192" };

    static void StoreFlag(string key, bool value)
    {
        // The flag is written at once, but the save waits in the main thread dispatcher's queue.
        Prefs.SetInt(key, value ? 1 : 0);
        PrefsManager.Save();
    }

    void Initialize()
    {
        _scheduler.Received += notification => VXLogger.Log($"Notification received: {notification.Title}");
        _scheduler.RegisterChannel(new(CHANNEL_ID, "VXPushChannel", "Game notifications") { ShowsBadge = true });
        Clean();
        FirebaseRemoteConfigController.instance?.ExecuteWhenInited(OnFirebase);
    }

    void OnFirebase()
    {
        if (!IsPermissionGranted && !IsPermissionDenied)
            RoutineRunner.StartRoutine(AskForPermission());
    }

    IEnumerator<Wait> AskForPermission()
    {
        var request = _scheduler.RequestPermission(NOTIF_PERMISSION);
        yield return Wait.For(request);
        IsPermissionGranted = request.Result == PermissionStatus.Allowed;
        // Any other result leaves both flags at 0, so a later launch can ask again.
        IsPermissionDenied = request.Result is PermissionStatus.Denied or PermissionStatus.DeniedDontAskAgain;
    }
}
