/*
 * Tests when the rating sheet may appear and what happens once the player has been asked.
 * ShowReviewCheck obeys the conditions of delay, percentage, event count and earlier rating, while
 * ShowReviewNow skips the delay and leads to the store page if the player has already rated. The
 * conditions come from the settings, from remote values and from stored preferences, so a test
 * sets these before the start and then lets time pass.
 */
using VXKit.FirebaseServices;

namespace Bumpvale.Tests.Runtime;

public sealed class RateUsTests
{
    const string Sheet = "Enjoying Bumpvale?";
    const string RatedKey = "rateReview_alreadyRated";

    static TestSetup Setup => new TestSetup().WithoutScenes().WithOnlyServices(
        typeof(RateUsPopupController), typeof(FirebaseInitializer), typeof(FirebaseRemoteConfigController));

    static RateUsPopupController RateUs => RateUsPopupController.instance;

    [Fact]
    public void A_player_is_prompted_once_after_the_delay_and_from_then_on_led_to_the_store()
    {
        using var app = TestApp.Start(Setup);
        int prompts = 0;
        RateUs.onDialogShow += () => prompts++;
        app.Run(1);

        // With the second already run this makes 89 seconds, which is too early. Two more seconds
        // are enough for the prompt.
        app.Leave(TimeSpan.FromSeconds(88));
        RateUs.ShowReviewCheck();
        Assert.Equal(0, prompts);

        app.Leave(TimeSpan.FromSeconds(2));
        RateUs.ShowReviewCheck();
        app.Tap("Star 4");
        app.Tap("Submit");
        app.Step(3);
        Assert.Equal(1, prompts);
        Assert.Contains("[Store] The player gave 4 of 5 stars.", app.Log.Messages);
        Assert.Contains("###inapprew operation isDone:True isSuccessful:True", app.Log.Messages);

        // The mark that the player was asked must outlive a crash. After it the check stays silent
        // even an hour later, and the direct call opens the store page in place of the sheet.
        app.Crash();
        app.Step();
        app.Leave(TimeSpan.FromHours(1));
        RateUs.ShowReviewCheck();
        Assert.Null(app.Platform.UrlOpener.LastOpened);
        RateUs.ShowReviewNow();
        app.Run(1);
        Assert.Equal("/store/apps/details", app.Platform.UrlOpener.LastOpened!.AbsolutePath);
        Assert.False(app.Shows(Sheet));
    }

    /// <summary>
    /// The percentage is inclusive: bucket 40 passes at 40 and bucket 41 does not. The test adds no
    /// events itself, and a requirement of 1 is met all the same, while 2 is not.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 1, true)]
    [InlineData(40, 41, 1, false)]
    [InlineData(100, 40, 2, false)]
    public void The_check_at_the_start_obeys_the_values_fetched_in_this_launch(
        int percentage, int bucket, int events, bool prompts)
    {
        // Storing the bucket beforehand fixes which side of the percentage this player falls on.
        var setup = Setup with { Prefs = new() { ["RATE_US_PERCENT"] = bucket } };
        using var app = TestApp.Start(setup
            .WithSettings<RateUsPopupControllerSettings>(settings => settings.isTriggerOnStart = true)
            .WithRemote("rate_review_delay", 1)
            .WithRemote("rate_review_show_percentage", percentage)
            .WithRemote("rate_review_matches_required", events));

        // The prompt can fall within 2.5 seconds only if the fetched delay of 1 second is used.
        app.Run(2.5f);

        Assert.Equal(prompts, app.Shows(Sheet));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Events_count_across_launches_only_when_the_settings_say_so(bool isKept)
    {
        // Without a delay the event count alone decides. One event is added on either side of the
        // restart, so the required two are reached only if the first was saved.
        using var app = TestApp.Start(Setup.WithSettings<RateUsPopupControllerSettings>(settings =>
        {
            (settings.secondsToNextShowing, settings.showAfterEventCounted) = (0, 2);
            settings.isSaveEventCountingBetweenSessions = isKept;
        }));
        RateUs.AddEventCounter();

        app.Restart();
        RateUs.AddEventCounter();
        app.Step();

        Assert.Equal(isKept, RateUs.IsReady);
    }

    [Theory]
    [InlineData("requestError")]
    [InlineData("launchError")]
    public void A_store_error_is_logged_and_still_counts_as_asked(string step)
    {
        // The store fails either when the review is requested or when it is launched. Both must
        // end in the same warning and still store the rated mark.
        using var app = TestApp.Start(Setup.WithLocalServices("review", $$"""{ "{{step}}": "storeNotFound" }"""));

        RateUs.ShowReviewNow();
        app.Run(1);

        Assert.False(app.Shows(Sheet));
        Assert.Equal(["###inapprew ERR StoreNotFound"], app.Log.Warnings);
        Assert.Equal(1, app.Disk.Stored[RatedKey]);
    }
}
