using System.Globalization;
using VXKit;
using VXKit.Ads;

namespace QuorvantSDK;

// The welcome-back bonus and its reminders.
public sealed partial class RewardBonusController
{
    public const string LastSessionTimeKey = "LastSessionTime";

    const string ReminderTitle = "Bonus Reward";
    const int InactivityTests = 8;
    const float InactivityTestGapSeconds = 0.7f;

    // So that a player who answers the first reminder at once has been away for long enough.
    const int SessionEndOffsetSeconds = -10;

    static readonly AppLocal<bool> InactivityOffer = new();

    /// <summary>The last inactivity check of this launch found an offer.</summary>
    public static bool HasInactivityOffer => InactivityOffer.Value;

    /// <summary>
    /// Local time. It is the first launch's until an inactivity offer is found, and moves on only while there is one.
    /// </summary>
    public static DateTime LastSessionTime
    {
        get
        {
            string text = Prefs.GetString(LastSessionTimeKey, "");
            if (DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time))
                return time;

            if (text.Length > 0)
                Log.Error($"[RewardBonusController] The stored {LastSessionTimeKey} is not a time: '{text}'.");
            return Time.LocalNow;
        }
        set => Prefs.SetString(LastSessionTimeKey, value.ToString(CultureInfo.InvariantCulture));
    }

    static bool HasBeenAway => (Time.LocalNow - LastSessionTime).TotalMinutes > InactivityDelay.Value;

    static bool WantsReminders => inactivityBonusEnabled.Value && HasInactivityOffer;

    /// <summary>Moves the reminders on, and with them <see cref="LastSessionTime"/>.</summary>
    public static void ScheduleInactivityNotifications()
    {
        if (WantsReminders)
            PushController.instance?.RescheduleNotifications();
    }

    /// <summary>Does nothing unless there is an inactivity offer.</summary>
    public static void SetLastSessionTime(int addedSeconds)
    {
        if (HasInactivityOffer)
            LastSessionTime = Time.LocalNow.AddSeconds(addedSeconds);
    }

    protected override void OnStarted()
    {
        if (!Prefs.HasKey(LastSessionTimeKey))
            LastSessionTime = Time.LocalNow;
        CheckForInactivityBonus();
        PushController.instance?.RegisterScheduleCallback(ScheduleNotifications);
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused && HasBeenAway)
            CheckForInactivityBonus();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        PushController.instance?.UnregisterScheduleCallback(ScheduleNotifications);
    }

    static void SetInactivityNotification(int minutes) => PushController.instance?.ScheduleNotification(
        Time.LocalNow.AddMinutes(minutes), ReminderTitle, InactivityPushText.Value);

    static void OnInactivityChecked(bool hasOffer)
    {
        InactivityOffer.Value = hasOffer;
        if (hasOffer)
            PushController.instance?.RescheduleNotifications();
    }

    void CheckForInactivityBonus()
    {
        if (inactivityBonusEnabled.Value)
            RoutineRunner.StartRoutine(InactivityCheck());
    }

    // Repeated, because advertisements are barred for some seconds after the launch and after each one.
    IEnumerator<Wait> InactivityCheck()
    {
        for (int test = 0; test < InactivityTests; test++)
        {
            if (HasBeenAway && AdNetworksManager.instance?.IsCanShowAds() == true)
            {
                rewardBonus.CheckInactivityOffer(OnInactivityChecked);
                yield break;
            }
            yield return Wait.Seconds(InactivityTestGapSeconds);
        }
    }

    // Not static: a duplicate controller that is destroyed must not unregister the lasting one's callback.
    void ScheduleNotifications()
    {
        if (WantsReminders)
        {
            SetInactivityNotification(InactivityDelay.Value);
            if (InactivityDelay2.Value > 0)
                SetInactivityNotification(InactivityDelay2.Value);
            if (InactivityDelay3.Value > 0)
                SetInactivityNotification(InactivityDelay3.Value);
        }
        SetLastSessionTime(SessionEndOffsetSeconds);
    }
}
