namespace VXKit;

/// <summary>One platform's way to schedule the reminders.</summary>
public interface IPushController : IDisposable
{
    /// <summary>Raised after the whole series has been scheduled.</summary>
    event Action OnSchedule;

    bool IsPermissionGranted { get; }

    /// <summary>Cleans, and then schedules the series unless it is forbidden or switched off.</summary>
    void Schedulle();

    /// <summary>One notification at that local time. It lasts until the next <see cref="Clean"/>.</summary>
    void ScheduleNotification(DateTime fireTime, string title, string text);

    /// <summary>Cancels every scheduled notification and removes those on display.</summary>
    void Clean();
}
