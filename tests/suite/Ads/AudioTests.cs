/*
 * Checks when the audio advertisement plays, where its icon lies and what happens when it cannot
 * start. Remote values prepare each case before the launch; interstitials, completed levels or a
 * direct call then ask for the show. The tests run the clock up to or past the expected moment and
 * read Audio.IsPlaying, the sounds, the analytics or the log.
 */
using Bumpvale.Platform;
using VXKit.Ads;
using static Bumpvale.Tests.Ads.AdsSetup;

namespace Bumpvale.Tests.Ads;

public sealed class AudioTests
{
    const string Icon = "Audio advertisement";

    static AudioAdsController Audio => AudioAdsController.instance;

    [Fact]
    public void Every_third_mid_game_interstitial_brings_a_jingle_after_its_delay()
    {
        using var app = Services
            .WithRemote("audio_ads_mid_interstitials_between_ads", 3)
            .WithRemote("audio_ads_after_mid_interstitials_delay", 10)
            .Loaded();
        App.Get<IGameAnalytics>().Initialize();

        // The delay is measured from the fifth show, so two of the four before it count towards
        // the three and two do not.
        foreach (string placement in new[] { "midInter", "mid_game", "MIDINTER", "earlyInter", "midInter" })
            app.WatchInterstitial(placement);
        // 9.8 s and then 0.4 s put the end of the ten-second delay between the two checks.
        app.Run(9.8f);
        Assert.Empty(app.Sounds);
        app.Run(0.4f);

        Assert.True(Audio.IsPlaying);
        Assert.Single(app.Sounds);
        var impression = app.Platform.Analytics.Named("ad_impression")[^1];
        Assert.Equal(
            ("Odeeo", "audio-icon", "INTERSTITIAL"),
            (impression["ad_source"], impression["ad_unit_name"], impression["ad_format"]));
        Assert.Equal("AudioIconAd", Assert.Single(app.Platform.Analytics.Named("Show"))["placement"]);

        app.Tap(Icon);
        Assert.False(Audio.IsPlaying);
    }

    /// <summary>
    /// The first show sets a wait of 30 s and the second asks for 5. Unshortened, about 27.5 s
    /// remain, as some 2.5 s pass between the two.
    /// </summary>
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 27.5f)]
    public void A_pending_show_is_shortened_only_when_that_is_allowed(bool allowed, float seconds)
    {
        using var app = Services
            .WithRemote("audio_ads_is_reschedule_to_shorter_delay", allowed)
            .WithRemote("audio_ads_mid_interstitials_between_ads", 1)
            .WithRemote("audio_ads_after_mid_interstitials_delay", 30)
            .WithRemote("audio_ads_stadard_interstitials_between_ads", 1)
            .WithRemote("audio_ads_after_stadard_interstitials_delay", 5)
            .Loaded();
        app.WatchInterstitial(AdPlacements.MidGame);
        app.WatchInterstitial(AdPlacements.Standard);
        float start = Time.Real;

        app.RunUntil(() => Audio.IsPlaying);

        Assert.InRange(Time.Real - start, seconds - 0.5f, seconds + 0.5f);
    }

    /// <summary>
    /// On the default screen of 1080 by 1920, with y upwards, an icon of 120 has x = 1080 - 120 =
    /// 960 at the right and y = 1920 - 120 = 1800 at the top. Both topleft and 9 end at the bottom
    /// centre, x = 960 / 2 = 480.
    /// </summary>
    [Theory]
    [InlineData("0", 0, 1800)]
    [InlineData("CenterRight", 960, 900)]
    [InlineData("topleft", 480, 0)]
    [InlineData("9", 480, 0)]
    public void The_icon_is_placed_by_name_or_number(string position, float x, float y)
    {
        using var app = Services
            .WithRemote("odeeo_icon_position", position)
            .WithRemote("odeeo_icon_offset_x", 0)
            .WithRemote("odeeo_icon_offset_y", 0)
            .Loaded();

        Audio.PlayIconAd();

        Assert.Equal(new Rect(x, y, 120, 120), app.FindControl(Icon)!.SceneObject.Rect.WorldBounds);
    }

    [Fact]
    public void It_starts_after_so_many_sessions_and_counts_levels_from_the_fifth()
    {
        using var app = Services
            .WithRemote("audio_ads_apply_after_session", 1)
            .WithRemote("audio_ads_level_completions_to_show", 2)
            .Loaded();
        Assert.False(PlaysAfter(5, 6));

        // The two levels of the first session must not carry over, or level 5 would be enough
        // here. Of 3, 4 and 5 only the last counts, and 6 makes two.
        app.Restart();
        app.RunUntilAdsLoaded();

        Assert.False(PlaysAfter(3, 4, 5));
        Assert.True(PlaysAfter(6));

        bool PlaysAfter(params int[] levels)
        {
            foreach (int level in levels)
                Audio.OnLevelComplete(level);
            app.Run(2.1f);
            return Audio.IsPlaying;
        }
    }

    [Theory]
    [InlineData(" ", false, "[Init] Api key is not specified")]
    [InlineData("key", true, "The app key was refused.")]
    public void A_failed_start_is_logged_and_leaves_it_silent(string key, bool isRefused, string error)
    {
        using var app = Services.WithRemote("odeeo_api_key", key)
            .WithAds(new() { FailAudioInitialization = isRefused }).Loaded();

        Audio.PlayIconAd();

        Assert.False(Audio.IsPlaying);
        // TakeErrors removes the expected error from the log, where it would fail the test at
        // Dispose.
        Assert.EndsWith(error, Assert.Single(app.Log.TakeErrors()).Message);
    }
}
