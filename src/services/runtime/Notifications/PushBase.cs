using Bumpvale.Platform;
using static System.FormattableString;

namespace VXKit;

/// <summary>The texts and the timetable of the reminder series, whatever platform shows it.</summary>
public abstract class PushBase
{
    public const string CHANNEL_ID = "VXPushNotificationsController";
    public const int SCHEDULLE_COUNT = 20;

    const string keyRemoteTitle = "notification_title";
    const string keyRemoteText = "notification_text";
    const string keyRemoteNightFrom = "notification_night_from";
    const string keyRemoteNightTo = "notification_night_to";
    const string keyRemoteTimeShowFirst = "notification_timeshow_first";
    const string keyRemoteTimeShow = "notification_timeshow";

    const string textText = "Don't miss your bonus!";
    const int nightFrom = 22;
    const int nightTo = 12;
    const int timeToShowFirst = 5;
    const int timeToShow = 48;
    const int LongestIntervalHours = 9998;
    const int HoursPerDay = 24;

    /// <summary>The number of the series, which its ids and its preference keys carry.</summary>
    protected const int id = 0;

    static readonly DateTime Never = new(2076, 1, 1);

    readonly FirebaseRemoteCachedValue<string> _remoteTitle = new(keyRemoteTitle, App.Get<IDeviceInfo>().ProductName);
    readonly FirebaseRemoteCachedValue<string> _remoteText = new(keyRemoteText, textText);
    readonly FirebaseRemoteCachedValue<int> _remoteNightFrom = new(keyRemoteNightFrom, nightFrom);
    readonly FirebaseRemoteCachedValue<int> _remoteNightTo = new(keyRemoteNightTo, nightTo);
    readonly FirebaseRemoteCachedValue<int> _remoteTTSFirst = new(keyRemoteTimeShowFirst, timeToShowFirst);
    readonly FirebaseRemoteCachedValue<int> _remoteTTS = new(keyRemoteTimeShow, timeToShow);

    public string Title => _remoteTitle.Value;

    public string Text => _remoteText.Value;

    /// <summary>The hour of the day at which the quiet window begins.</summary>
    public int NightFrom => _remoteNightFrom.Value;

    /// <summary>The hour of the day at which it ends.</summary>
    public int NightTo => _remoteNightTo.Value;

    /// <summary>Hours until the first reminder.</summary>
    public int TimeToShowFirst => _remoteTTSFirst.Value;

    /// <summary>Hours between two reminders.</summary>
    public int TimeToShow => _remoteTTS.Value;

    public bool IsDisabled => TimeToShow > LongestIntervalHours && TimeToShowFirst > LongestIntervalHours;

    public bool IsFirstDelivered
    {
        get => PrefsManager.GetBool(Invariant($"p{id}_d"));
        set
        {
            PrefsManager.SetBool(Invariant($"p{id}_d"), value);
            PrefsManager.Save();
        }
    }

    /// <summary>In local time; the present moment unless one was stored.</summary>
    public DateTime TimeSchedulled
    {
        get => PrefsManager.GetDateTime(Invariant($"p{id}_stime"), Time.LocalNow);
        set
        {
            PrefsManager.SetDateTime(Invariant($"p{id}_stime"), value);
            PrefsManager.Save();
        }
    }

    /// <summary>The local time of reminder <paramref name="i"/>, put off by <paramref name="offset"/> hours.</summary>
    public DateTime GetTimeForId(int i, int offset)
    {
        if (IsDisabled)
            return Never;

        double units = (double)offset + (IsFirstDelivered ? TimeToShow : TimeToShowFirst) + (double)i * TimeToShow;
        bool isTesting = PushControllerSettings.i.isTestingMode && VXLoggerSettings.i.isLog;
        double seconds = isTesting ? units : units * TimeSpan.SecondsPerHour;
        var now = Time.LocalNow;
        // A remote interval can be large enough to leave the calendar.
        return Math.Abs(seconds) < (Never - now).TotalSeconds ? now.AddSeconds(seconds) : Never;
    }

    /// <summary>A time in the quiet window moves to its end, and all later ones with it.</summary>
    protected IEnumerable<DateTime> SeriesTimes()
    {
        int offset = 0;
        for (int i = 0; i < SCHEDULLE_COUNT; i++)
        {
            int hour = GetTimeForId(i, offset).Hour;
            if (hour >= NightFrom)
                offset += NightTo - hour + HoursPerDay;
            else if (hour < NightTo)
                offset += NightTo - hour;
            yield return GetTimeForId(i, offset);
        }
    }

    protected void NoteFirstDelivery()
    {
        if (!IsFirstDelivered && (Time.LocalNow - TimeSchedulled).TotalHours > Math.Max(0, TimeToShowFirst))
            IsFirstDelivered = true;
    }
}
