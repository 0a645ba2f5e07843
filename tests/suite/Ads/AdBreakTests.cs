/*
 * Checks the countdown popup that comes before a mid-game interstitial: how it stops time, when it
 * shows or gives up, and whose timings it uses. The first test goes through the manager; the next
 * two call Popup.Show directly with a LateUnit, whose loading time they set. Callbacks note the
 * outcome while the harness steps the clock.
 */
using Bumpvale.Local;
using VXKit;
using VXKit.Ads;
using static Bumpvale.Tests.Ads.AdsSetup;

namespace Bumpvale.Tests.Ads;

public sealed class AdBreakTests
{
    static LoadingScreenPopup Popup => LoadingScreenPopup.instance;

    [Fact]
    public void A_mid_game_interstitial_counts_down_with_time_stopped_and_gives_it_back_once()
    {
        using var app = Services.WithoutAdIntervals().Loaded();
        // 2 and not the usual 1, so that giving back the earlier scale differs from resetting it.
        Time.Scale = 2;
        List<string> numbers = [];

        Manager.ShowInterstitial("mid_game", AdPlacements.MidGame);
        // The condition runs before every frame, the first included, so time must already stand
        // still when ShowInterstitial returns.
        app.RunUntil(() =>
        {
            numbers.Add(Popup._textCountdown.Value);
            Assert.Equal(0, Time.Scale);
            return Placard.Current is not null;
        });
        app.WatchAd();

        Assert.Equal(["2", "1", "0"], numbers.Distinct());
        Assert.Equal((false, 2), (Popup.State, Time.Scale));

        // A popup that gave the scale back a second time would put 2 here on the return.
        Time.Scale = 0;
        app.Leave(TimeSpan.FromSeconds(5));
        Assert.Equal(0, Time.Scale);
    }

    /// <summary>
    /// A unit ready at 4.1 s still shows after a countdown of 3, but the wait ends at 4.2; after a
    /// countdown of 6 it ends at 6.2.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "show", 3)]
    [InlineData(3, 4.1f, "show", 4.1f)]
    [InlineData(3, 9, "fail", 4.2f)]
    [InlineData(6, 0, "show", 6)]
    [InlineData(6, 9, "fail", 6.2f)]
    public void Exactly_one_outcome_runs(float countdown, float loadedAfter, string outcome, float seconds)
    {
        using var app = TestApp.Start(Services);
        LoadingScreenPopupSettings.i.timeToShow._value = countdown;
        List<(string What, float When)> calls = [];

        Popup.Show(new LateUnit(loadedAfter), () => Note("show"), () => Note("fail"), LoadingScreenPopupSettings.i);
        app.Run(10);

        var (what, when) = Assert.Single(calls);
        Assert.Equal(outcome, what);
        Assert.InRange(when, seconds, seconds + 0.1f);
        Assert.Equal((false, 1), (Popup.State, Time.Scale));

        // Real time, since the break holds Time.Scale at 0.
        void Note(string call) => calls.Add((call, Time.Real));
    }

    [Fact]
    public void A_second_request_and_an_absence_both_fail_a_break()
    {
        using var app = TestApp.Start(Services);
        List<string> calls = [];

        // The second request fails while the first break is counting; the absence then fails the
        // first, hence the reversed order.
        foreach (string name in new[] { "first", "second" })
            Popup.Show(new LateUnit(0), () => calls.Add("shown"), () => calls.Add(name), LoadingScreenPopupSettings.i);
        app.Run(1);
        app.Leave(TimeSpan.FromSeconds(1));
        app.Run(5);

        Assert.Equal(["second", "first"], calls);
    }

    [Fact]
    public void The_timings_of_a_preset_do_not_replace_the_general_ones()
    {
        using var app = TestApp.WithScene();

        // The nested preset has a startingCount too, and its 9 must not reach the general
        // settings.
        ConfigContainer.FromJson("""
            { "configRegistry": {
              "adsLoadingScreenSettings": { "startingCount": { "_value": 3 } },
              "adnetworksSettings": { "settings": { "interstitial": {
                "main": { "_adsBreakTimings": { "startingCount": { "_value": 9 } } } } } } } }
            """);

        Assert.Equal(3, LoadingScreenPopupSettings.i.startingCount.Value);
    }

    sealed class LateUnit(float loadedAfterSeconds) : IAdUnit
    {
        public AdsCounter CounterShow => throw new NotSupportedException();

        public string Identifier => "";

        public AdStatus Status => Time.Real >= loadedAfterSeconds ? AdStatus.LOADED : AdStatus.LOADING;

        public void Initialize() { }

        public void Dispose() { }
    }
}
