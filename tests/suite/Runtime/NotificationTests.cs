/*
 * Follows the reminders that are scheduled when the player leaves the app and removed on return.
 * The tests go through Started, move the clock, take the focus away or minimise the app, and then
 * read the platform's list of scheduled notifications. The hours before the first reminder and
 * between later ones come from remote values, and the local services file decides the permission
 * and the push token.
 */
using System.Globalization;
using Bumpvale.Local;
using QuorvantSDK;
using VXKit;
using VXKit.FirebaseServices;

namespace Bumpvale.Tests.Runtime;

public sealed class NotificationTests
{
    static TestSetup Setup => new TestSetup().WithoutScenes().WithOnlyServices(
        typeof(PushController),
        typeof(FirebaseMessagingController),
        typeof(FirebaseInitializer),
        typeof(FirebaseRemoteConfigController),
        typeof(MainThreadDispatcher));

    // The app starts on the 4th at 09:00.
    [Theory]
    [InlineData(1, 48, "04 15:00", "06 15:00", "08 15:00")]
    [InlineData(11, 48, "05 12:00", "07 12:00", "09 12:00")]
    [InlineData(9.5, 48, "05 12:30", "07 12:30", "09 12:30")]
    [InlineData(1, 7, "04 15:00", "05 12:00", "05 19:00")]
    public void Leaving_schedules_twenty_reminders_outside_the_night(double hoursPlayed, int gap, params string[] first)
    {
        // With one hour played the app is left at 10:00, and the first reminder comes five hours
        // later, at 15:00. After eleven hours that sum gives 01:00, which moves to 12:00, and
        // after nine and a half it gives 23:30, which moves to 12:30 the next day. With a gap of
        // 7, 15:00 leads to 22:00, which moves to 12:00, and the next gap counts from there to
        // 19:00.
        using var app = Started(Setup.WithRemote("notification_timeshow", gap));
        app.Clock.Advance(TimeSpan.FromHours(hoursPlayed));

        app.App.SetFocused(false);

        var series = app.Platform.Notifications.Scheduled;
        Assert.Equal(Enumerable.Range(0, 20), series.Keys);
        Assert.Equal(
            first, series.Values.Take(3).Select(n => n.FireTime.ToString("dd HH:mm", CultureInfo.InvariantCulture)));
        // The bounds are whole hours and both included, so 21:59 would still pass.
        Assert.All(series.Values, reminder => Assert.InRange(reminder.FireTime.Hour, 12, 21));
        Assert.Equal(("Bumpvale", "Don't miss your bonus!"), (series[0].Title, series[0].Text));
    }

    [Fact]
    public void Callbacks_add_their_own_notifications_and_coming_back_removes_all()
    {
        using var app = Started(Setup);
        app.Restart(TimeSpan.FromDays(1));
        Assert.False(File.Exists(app.PathOf(LocalNotifications.FileName)));

        var push = PushController.instance;
        push.RegisterScheduleCallback(() => push.ScheduleNotification(Time.LocalNow.AddHours(1), "Bonus", "Is ready"));
        app.App.SetMinimised(true);
        // One line per notification: the series of twenty and the one added by the callback.
        Assert.Equal(21, File.ReadAllLines(app.PathOf(LocalNotifications.FileName)).Length);
        app.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(app.Platform.Notifications.IsDelivered(0));

        app.App.SetMinimised(false);
        Assert.Empty(app.Platform.Notifications.Scheduled);
    }

    /// <summary>
    /// A first interval of 9999 hours leaves nothing to schedule. A gap of int.MaxValue hours is
    /// some 245,000 years, more than DateTime can hold, so later times have to stop at the fixed
    /// date checked below.
    /// </summary>
    [Theory]
    [InlineData(9999, 9999, 0)]
    [InlineData(5, int.MaxValue, 20)]
    public void Huge_intervals_switch_the_series_off_or_end_at_a_far_date(int first, int gap, int count)
    {
        using var app = Started(
            Setup.WithRemote("notification_timeshow_first", first).WithRemote("notification_timeshow", gap));

        app.App.SetFocused(false);

        Assert.Equal(count, app.Platform.Notifications.Scheduled.Count);
        Assert.Equal(new DateTime(2076, 1, 1), ((PushBase)PushController.instance.notifications).GetTimeForId(1, 0));
    }

    [Theory]
    [InlineData("allowed", 20)]
    [InlineData("denied", 0)]
    [InlineData("deniedDontAskAgain", 0)]
    public void Permission_is_asked_for_once_and_the_answer_holds_for_good(string permission, int reminders)
    {
        using var app = Started(Setup.WithLocalServices("notifications", new { permission }));
        Assert.Equal(1, app.Platform.Notifications.PermissionRequests);

        // The crash comes without an orderly close, so the answer must already be stored. The
        // count of requests starts again with the new launch, and 0 means that the player was not
        // asked a second time.
        app.Crash();
        app.Run(1);
        app.App.SetFocused(false);

        Assert.Equal(0, app.Platform.Notifications.PermissionRequests);
        Assert.Equal(reminders, app.Platform.Notifications.Scheduled.Count);
    }

    [Fact]
    public void The_push_token_is_kept()
    {
        using var app = Started(Setup.WithLocalServices("push", new { token = "abc" }));

        Assert.Equal("abc", FirebaseMessagingController.instance.Token);
    }

    static TestApp Started(TestSetup setup)
    {
        var app = TestApp.Start(setup);
        // A second of running lets the services finish starting, so that remote values, permission
        // and token are in place before a test acts.
        app.Run(1);
        return app;
    }
}
