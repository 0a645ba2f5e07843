/*
 * Tests what advertising waits for at launch and what it starts with: the region, the consent, the
 * ad unit ids, the dynamic mode, the header bids and the variant's user property. The tests shape
 * the backend's answers with path rules and local service sections, start or restart the app, and
 * then read what reached the mediation, the social SDK, the backend and the analytics records.
 * Some depend on state that outlives a restart, so the order of their launches matters.
 */
using Bumpvale.Local;
using Bumpvale.Platform;
using VXKit.Ads;
using static Bumpvale.Tests.Ads.AdsSetup;

namespace Bumpvale.Tests.Ads;

public sealed class StartupTests
{
    const string IdsPath = "get/adUnitIds";
    const string FallbackPath = "conf/default_ad_unit_ids_*";
    /// <summary>
    /// Joined by spaces in chain order, to be compared with the joined identifiers of the settings.
    /// </summary>
    const string Packaged = "packaged-inter-high packaged-inter-medium packaged-inter-base";
    /// <summary>
    /// The high and the base id are the same. The repeat is dropped and the first place kept, which
    /// gives "i m"; there is no banner id.
    /// </summary>
    const string RepeatedId =
        """{"interstitial_high_ad_unit_id":"i","interstitial_medium_ad_unit_id":"m","interstitial_ad_unit_id":"i"}""";

    static TestSetup UnderGdpr => Services.WithLocalServices(RegionSection.Name, new RegionSection { Gdpr = true });

    [Theory]
    [InlineData("region")]
    [InlineData("consent")]
    [InlineData("sanity test")]
    [InlineData("cold start")]
    [InlineData("ids")]
    public void Advertising_waits_for(string missing)
    {
        PathRule late = new() { Failure = PathFailure.Late };
        using var app = TestApp.Start(missing switch
        {
            "region" => Services.WithBackendRule("tessaro/*", late),
            "consent" => UnderGdpr,
            "sanity test" => Services.WithLocalServices(SanitySection.Name, new SanitySection { ValidUser = false }),
            "cold start" => Services.WithBackendRule("android/status/v2", late),
            _ => Services.WithBackendRule(IdsPath, late),
        });

        app.Run(3);

        Assert.Null(Manager.banner);
        Assert.False(app.Mediation().IsInitialized);
        // The other four only delay advertising, so it still counts as allowed. A failed sanity
        // test forbids it.
        Assert.Equal(missing != "sanity test", Manager.IsAdsAllowed());
    }

    [Theory]
    [InlineData("Accept all", true)]
    [InlineData("Refuse all", false)]
    public void The_answer_to_the_consent_sheet_reaches_the_sdks_and_the_server(string answer, bool granted)
    {
        using var app = TestApp.Start(UnderGdpr);

        app.Tap(answer);
        app.RunUntilAdsLoaded();
        // Coming back from this minute away is what brings the second activation expected below.
        app.Leave(TimeSpan.FromMinutes(1));

        var social = app.Platform.Ads.Social;
        var request = Assert.Single(app.Platform.Backend.RequestsTo(IdsPath));
        Assert.Equal(granted, app.Mediation().HasUserConsent);
        Assert.Equal((granted, granted), (social.AutoLogAppEvents, social.AdvertiserIdCollection));
        Assert.Equal(2, social.Activations);
        // The option is sent whatever the answer was, unlike the two switches above.
        Assert.Equal(["LDU"], social.DataProcessingOptions);
        Assert.Equal(granted ? "true" : "false", request.Query("c_adv"));
        // After a refusal the advertising id is left out of the request altogether.
        Assert.Equal(granted, request.Query("googleAdId") is not null);
    }

    /// <summary>
    /// A fallbackStatus of null leaves the public file available, and 404 takes it away. "{}" is a
    /// valid answer without ids, so nothing replaces it. "&lt;html&gt;" cannot be read and leads
    /// straight to the packaged ids although the public file is there; that file is used after the
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(200, """{"banner_ad_unit_id":"b","interstitial_ad_unit_id":"i","other":1}""", 404, "b", "i")]
    [InlineData(200, RepeatedId, 404, "", "i m")]
    [InlineData(200, "{}", 404, "", "")]
    [InlineData(200, "<html>", null, "packaged-banner", Packaged)]
    [InlineData(200, "", null, "packaged-banner", Packaged)]
    [InlineData(500, "", null, "server-banner", "server-inter-high server-inter-medium server-inter-base")]
    [InlineData(404, "", 404, "packaged-banner", Packaged)]
    public void Ids_come_from_the_server_else_its_public_file_else_the_package(
        int status, string body, int? fallbackStatus, string banner, string interstitials)
    {
        using var app = Services
            .WithBackendRule(IdsPath, new() { Status = status, Body = body })
            .WithBackendRule(FallbackPath, new() { Status = fallbackStatus })
            .Initialized();

        Assert.Equal(banner, Manager.banner!.Identifier);
        Assert.Equal(banner == "", Manager.banner.Status == AdStatus.NOT_INITIALIZED);
        Assert.Equal(interstitials, string.Join(' ', AdnetworksSettings.i.settings.interstitial.Identifiers));
        // The class for several ids is chosen only when more than one is left after repeats are
        // dropped, as with "i m".
        Assert.Equal(interstitials.Contains(' '), Manager.interstitial is MaxAdsInterstitialMultiAdUnit);
        Assert.Equal(interstitials == "", Manager.interstitial!.Status == AdStatus.NOT_INITIALIZED);
        // Assert.All also passes when the public file was not requested, as in the rows that the
        // server answers itself.
        Assert.All(
            app.Platform.Backend.RequestsTo(FallbackPath),
            request => Assert.DoesNotContain("Authorization", request.Headers));
    }

    [Fact]
    public void Several_ids_start_the_dynamic_mode_and_leaving_it_is_reported_once()
    {
        using var app = Services.Initialized();

        var mediation = app.Mediation();
        string[] all = [Ids.Banner, Ids.InterstitialHigh, Ids.InterstitialMedium, Ids.Interstitial, Ids.Rewarded];
        Assert.Equal(all, mediation.SelectedAdUnitIds);
        Assert.Equal(
            $"{Ids.InterstitialHigh}, {Ids.InterstitialMedium}", mediation.ExtraParameters["disable_b2b_ad_unit_ids"]);
        // The banner is the one id left out: automatic retries are switched off for the
        // interstitial and rewarded ids, and the setting is read from the interstitial side for
        // the rewarded id too.
        Assert.Equal(
            all[1..], all.Where(id => mediation.Interstitial.Extras.ContainsKey((id, "disable_auto_retries"))));

        app.SetLocalServices(AdUnitsSection.Name, Ids with { InterstitialHigh = "", InterstitialMedium = "" });
        // The changed ids take effect with the first restart. The second one checks that the same
        // state is not reported again.
        for (int launch = 0; launch < 2; launch++)
        {
            app.Restart();
            app.RunUntil(() => AdNetworksManager.Initialized);
        }

        Assert.Null(app.Mediation().SelectedAdUnitIds);
        Assert.Equal(["true", "false"], app.Platform.Analytics.Named("dynamic_ads").Select(record => record["value"]));
    }

    /// <summary>
    /// No ad unit or bid is called "nothing", so in that row the bids are answered; "bid" makes
    /// them fail. The loads go ahead in both cases and carry the answer or the error under its key.
    /// </summary>
    [Theory]
    [InlineData("nothing", "amazon_ad_response")]
    [InlineData("bid", "amazon_ad_error")]
    public void Each_format_bids_before_its_first_load_and_loads_whatever_the_answer(string noFill, string key)
    {
        using var app = Services.WithRemote("amazon_inter_height", 600).WithAds(new() { NoFill = [noFill] }).Loaded();

        app.WatchInterstitial();
        app.RunUntilAdsLoaded();

        // The heights tell the two video bids apart: 600 is the remote value for the interstitial,
        // 480 belongs to the rewarded video. By now the interstitial has loaded a second time, and
        // there is still no fourth bid.
        Assert.Equal(
            [(BidFormat.Banner, 50), (BidFormat.Video, 600), (BidFormat.Video, 480)],
            app.Platform.Ads.HeaderBidding.Requests.Select(bid => (bid.Format, bid.Height)));
        Assert.Contains((Ids.Banner, key), app.Mediation().Banner.Extras);
        // The interstitial's bid goes to the high id, the first of its chain.
        Assert.Contains((Ids.InterstitialHigh, key), app.Mediation().Interstitial.Extras);
        Assert.Contains((Ids.Rewarded, key), app.Mediation().Rewarded.Extras);
    }

    [Fact]
    public void The_variant_becomes_a_user_property_that_outlives_it()
    {
        using var app = Services
            .WithLocalServices(IdsSection.Name, new IdsSection { UserId = "0a1b2c3d-1111-2222-3333-444455556666" })
            .Loaded();

        // The variant is present in the first of these launches and gone in the next two, which
        // must still report the kept value.
        foreach (string variant in new[] { "b", "", "" })
        {
            app.SetLocalServices(PlayerSection.Name, new PlayerSection { AdVariant = variant });
            app.Restart();
            app.Run(1.5f);
        }

        app.Leave(TimeSpan.FromMinutes(9));
        app.Leave(TimeSpan.FromMinutes(2));

        string kept = "OnboardedWithad_config_b";
        // The first four values belong to the four launches. The two absences add only one more
        // between them.
        Assert.Equal(
            ["NotOnboarded", "ad_config_b", kept, kept, kept],
            app.Platform.Analytics.Named(Onboarding.AD_CONFIG).Select(record => record["value"]));
    }
}
