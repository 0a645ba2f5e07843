/*
 * Keeps four counts that Add raises together and that differ in when they start again. The three
 * CounterSaveable values live in the preference store and outlast a launch, while ValueSession is
 * held in memory. CheckReset runs on creation and on each pause, and clears the daily and the
 * short-time count when due. The owner must call Dispose when done, since the static pause event
 * otherwise keeps the counter subscribed.
 */
namespace VXKit.Ads;

/// <summary>
/// Counts one kind of event of one ad unit: ever, today, since the last long absence, and in this launch.
/// </summary>
public sealed class AdsCounter
{
    const int HoursPerDay = 24;
    const double SecondsPerMinute = 60;

    static readonly AppLocal<FirebaseRemoteCachedValue<int>> ResetHour = new(() => new("adShowCounterResetHour", -1));
    static readonly AppLocal<FirebaseRemoteCachedValue<int>> ResetMinutes = new(() => new("adShowTimeReset", 3));

    readonly string keyDaylyCounterLastResetDay;

    public AdsCounter(string id, string name)
    {
        string key = $"c__{id}_{name}";
        keyDaylyCounterLastResetDay = key + "d_id";
        ValueTotal = new(key);
        ValueDaily = new(key + "_d");
        ValueShortTime = new(key + "_st");
        CheckReset();
        LifecycleEvents.PauseChangedEvent += OnPauseChanged;
    }

    public CounterSaveable ValueTotal { get; }

    public CounterSaveable ValueDaily { get; }

    public CounterSaveable ValueShortTime { get; }

    public int ValueSession { get; private set; }

    /// <summary>The count that caps compare.</summary>
    public int ValueCounterForRestrictions => ValueShortTime.Value;

    public void Add()
    {
        ValueSession++;
        ValueTotal.Add(1);
        ValueDaily.Add(1);
        ValueShortTime.Add(1);
    }

    public void CheckReset()
    {
        CheckDailyReset();
        // The minutes are rounded, so with the default of 3 an absence of just over 150 seconds is
        // enough, while exactly 150 gives 2.5, which rounds to the even 2.
        if (Math.Round(AdsUtils.SecondsSinceLastSessionEnd / SecondsPerMinute) >= ResetMinutes.Value.Value)
            ValueShortTime.Value = 0;
    }

    public void Dispose() => LifecycleEvents.PauseChangedEvent -= OnPauseChanged;

    void CheckDailyReset()
    {
        var now = Time.LocalNow;
        if (PrefsManagerCached.HasKey(keyDaylyCounterLastResetDay))
        {
            int resetHour = Math.Max(0, ResetHour.Value.Value) % HoursPerDay;
            // Before the reset hour the old count stays: with 4 set, a check at 03:00 on a new day
            // changes nothing, and the first one from 04:00 on resets. The default of -1 becomes
            // 0, midnight.
            if (PrefsManagerCached.GetInt(keyDaylyCounterLastResetDay) == now.DayOfYear || now.Hour < resetHour)
                return;

            AdsUtils.Trace("Reset daily ads counters!");
            ValueDaily.Value = 0;
        }

        PrefsManagerCached.SetInt(keyDaylyCounterLastResetDay, now.DayOfYear);
        PrefsManagerCached.Save();
    }

    void OnPauseChanged(bool paused)
    {
        if (paused)
            CheckReset();
    }

    /// <summary>A number in the preference store. It reaches the disk with the next flush.</summary>
    public sealed class CounterSaveable(string key)
    {
        public int Value
        {
            get;
            set => Prefs.SetInt(key, field = value);
        } = Prefs.GetInt(key);

        public void Add(int n) => Value += n;
    }
}
