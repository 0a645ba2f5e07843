/*
 * Covers the consent provider with a built-in panel: whom it asks, what it saves and reports, and
 * which texts and links it shows. Initialize creates the provider, waits until the region's
 * requirements are known and then starts it, after which a test works the panel through taps.
 * Relaunches are played by crashing the app and initializing a second provider on what was saved.
 */
using VXKit.UserConsent;
using static Bumpvale.Tests.Privacy.PrivacySetup;

namespace Bumpvale.Tests.Privacy;

public sealed class LegacyConsentTests
{
    const string Texts = "docs/gdpr_consent.json";

    [Fact]
    public void Outside_GDPR_both_purposes_are_granted_unasked_and_unsaved()
    {
        using var app = TestApp.Start(ConsentAnd());
        int changes = 0;

        var provider = Initialize(app, () => changes++);

        // Nothing may be saved here: a stored grant could later pass for an answer the player has
        // given.
        Assert.Equal((true, 2), (provider.IsConsentQuorvant, changes));
        Assert.False(Prefs.HasKey("_isConsentSaved"));
        Assert.Empty(app.ReachableControls);
    }

    /// <summary>
    /// Both switches start off. Tapping advertising alone therefore reports "True" for it and
    /// "False" for analytics.
    /// </summary>
    [Fact]
    public void The_panels_choices_are_reported_and_hold_at_the_next_launch()
    {
        using var app = TestApp.Start(ConsentAnd().InRegion(gdpr: true));
        var provider = Initialize(app);
        Assert.False(provider.IsConsentSet);

        app.Tap("Personalised ads");
        app.Tap("Accept my choices");
        app.Do(provider.OnClickCPPAButton);
        app.Tap("txt_do_not_sell");
        app.Tap("Done");
        var stats = Assert.Single(app.Platform.Analytics.Named("gdpr_user_consent_stats"));
        Assert.Equal(
            ("1", "True", "False"), (stats["pageViewed"], stats["advertisingConsent"], stats["analyticsConsent"]));
        Assert.False(app.Platform.UsageStatistics.IsEnabled);

        // A crash gives no orderly exit, so the choices must have been saved when they were made.
        app.Crash();
        provider = Initialize(app);
        Assert.Equal(
            (true, false, true), (provider.IsConsentAds, provider.IsConsentAnalytics, provider.IsCPPAOptedOut));
        Assert.Empty(app.ReachableControls);

        app.Do(provider.OnClickPrivacyButton);
        // Advertising is still on from the saved choice, so this one tap completes the pair that
        // IsConsentQuorvant needs.
        app.Tap("Analytics");
        app.Tap("Accept my choices");
        Assert.True(provider.IsConsentQuorvant);
    }

    [Fact]
    public void An_old_choice_of_advertising_without_analytics_is_asked_again()
    {
        // No analytics entry is set at all. A choice made on the present panel without analytics
        // does hold, as the test above shows.
        using var app = TestApp.Start(ConsentAnd().InRegion(gdpr: true) with
        {
            Prefs = new() { ["_isConsentSaved"] = 1, ["_isAdsEnabledLastTime"] = 1 },
        });

        Assert.False(Initialize(app).IsConsentSet);
        Assert.True(app.Shows("With your consent"));
    }

    /// <summary>
    /// A missing document, one without data and one with incomplete entries fall back quietly. Text
    /// that is not JSON falls back too, but logs one error.
    /// </summary>
    [Theory]
    [InlineData(404, "", 0)]
    [InlineData(200, "{}", 0)]
    [InlineData(200, """{"data":[null,{"name":"ads_text"}]}""", 0)]
    [InlineData(200, "<html>", 1)]
    public void Without_usable_texts_the_built_in_ones_are_shown(int status, string body, int errors)
    {
        using var app = TestApp.Start(
            ConsentAnd().InRegion(gdpr: true).WithBackendRule(Texts, new() { Status = status, Body = body }));

        Initialize(app);

        Assert.True(app.Shows("Hey! We hope"));
        Assert.Equal(errors, app.Log.TakeErrors().Count);
        app.Tap("Our partners");
        Assert.True(app.Shows("Here are links"));
    }

    [Fact]
    public void Links_are_listed_once_however_often_the_panel_opens_and_only_web_addresses_open()
    {
        // In a raw literal the \n stays as two characters, which the JSON parser then turns into
        // line breaks.
        const string Body =
            """{"data":[{"name":"links_to_partners","text":"https://a.example/\n\nfile:///etc/hosts"}]}""";
        using var app = TestApp.Start(ConsentAnd().InRegion(gdpr: true).WithBackendRule(Texts, new() { Body = Body }));
        var provider = Initialize(app);
        app.Tap("Accept my choices");

        app.Do(provider.OnClickPrivacyButton);
        app.Tap("Our partners");
        // By now the panel has opened twice. Links added anew at the second opening would raise
        // this count, which includes inactive buttons.
        Assert.Equal(3, Scene.FindAll<GdprLinkButton>(includeInactive: true).Count);
        // Tapped before the web address, while LastOpened is still null; in the other order a
        // refused link could not be told apart.
        app.Tap("file:///etc/hosts");
        Assert.Null(app.Platform.UrlOpener.LastOpened);
        app.Tap("https://a.example/");
        Assert.Equal("a.example", app.Platform.UrlOpener.LastOpened?.Host);
    }

    static GDPRConsentProvider Initialize(TestApp app, Action? onChanged = null)
    {
        var provider = new GDPRConsentProvider();
        // Subscribed before Initialize, because outside GDPR the changes are raised without any
        // answer from the player.
        provider.OnConsentChanged += onChanged;
        app.RunUntil(() => ConsentRequirements.IsReady);
        app.Do(provider.Initialize);
        app.Run(0.5f);
        return provider;
    }
}
