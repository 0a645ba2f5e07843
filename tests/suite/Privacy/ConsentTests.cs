/*
 * Runs the consent flow under no law, GDPR and CCPA, and checks which purposes end up granted. A
 * setup from ConsentAnd picks the region, AskConsent or GiveConsent brings the flow to its
 * question or its end, and the static Consent class is then read, mostly through the Granted
 * summary. Further tests cover the retry after a failed start, how services are sorted into
 * advertising or not, and the policy link.
 */
using Bumpvale.Local;
using Bumpvale.Platform;
using VXKit.UserConsent;
using static Bumpvale.Tests.Privacy.PrivacySetup;

namespace Bumpvale.Tests.Privacy;

public sealed class ConsentTests
{
    /// <summary>
    /// Lists the granted purposes in the order of this array, so expected strings must keep that
    /// order; nothing granted gives an empty string.
    /// </summary>
    static string Granted => string.Join(' ', new (string Purpose, bool IsGranted)[]
    {
        ("ads", Consent.IsConsentAds), ("publisher", Consent.IsConsentQuorvant), ("social", Consent.IsConsentFacebook),
        ("bidding", Consent.IsConsentAmazon), ("tracking", Consent.GetAteFlagValue()),
        ("identity", Consent.IsConsentLiveramp), ("vendor", Consent.GetConsentByVendorID(97)),
        ("analytics", Consent.IsConsentAnalytics),
    }.Where(flag => flag.IsGranted).Select(flag => flag.Purpose));

    [Fact]
    public void Where_no_law_applies_everything_is_granted_and_the_service_is_never_started()
    {
        using var app = TestApp.Start(ConsentAnd());
        List<int> ran = [];
        // Both callbacks are registered before consent is ready. They must wait, then run once
        // each in the order they were added.
        Consent.ExecuteOnReady(() => ran.Add(1));
        Consent.ExecuteOnReady(() => ran.Add(2));
        app.RunUntil(() => ConsentRequirements.IsReady);
        // Knowing the region is not enough: until the flow has run, nothing is granted and no
        // callback has fired.
        Assert.Equal(("", "", 0), (Granted, Consent.GetConsentDataParamsUrl(true), ran.Count));

        app.AskConsent();
        app.Step();

        Assert.Equal([1, 2], ran);
        Assert.Equal("ads publisher social bidding tracking identity", Granted);
        Assert.Equal("&c_adv=true", Consent.GetConsentDataParamsUrl(true));
        Assert.Empty(app.Platform.Consent.Starts);
    }

    /// <summary>
    /// Saving without touching a switch grants nothing, so the switches start off. Switching on two
    /// services in the last row yields three flags: publisher, identity and vendor.
    /// </summary>
    [Theory]
    [InlineData("ads publisher social bidding tracking identity vendor", "Accept all")]
    [InlineData("", "Refuse all")]
    [InlineData("", "Save my choices")]
    [InlineData("publisher identity vendor", "Quorvant GmbH", "LiveRamp", "Save my choices")]
    public void Under_GDPR_the_sheet_decides_and_the_next_launch_does_not_ask(string granted, params string[] taps)
    {
        using var app = TestApp.Start(ConsentAnd().InRegion(gdpr: true));
        app.AskConsent();
        app.Run(2);
        // The back key must neither dismiss the sheet nor count as an answer.
        app.PressKey(Key.Back);
        app.Run(1);
        Assert.False(Consent.IsConsentSet);

        foreach (string control in taps)
            app.Tap(control);
        app.RunUntil(() => Consent.IsConsentSet);
        Assert.Equal(granted, Granted);

        // The choices have to be stored by the time of the crash. GiveConsent names no button
        // afterwards, so the same flags can only come from what was saved.
        app.Crash();
        app.GiveConsent();
        Assert.Equal(granted, Granted);
    }

    [Fact]
    public void A_new_service_is_asked_about_without_forgetting_the_earlier_choices()
    {
        using var app = TestApp.Start(ConsentAnd().InRegion(gdpr: true));
        app.GiveConsent("Accept all");
        Assert.Equal(1, app.Platform.Consent.SessionResets);

        var known = new ConsentSection();
        // Adds one service to the default list, with a name and template that match no known one.
        app.SetLocalServices(
            ConsentSection.Name, known with { Services = [.. known.Services, new("Newcomer") { TemplateId = "new" }] });
        app.Restart();
        app.GiveConsent("Save my choices");

        // The count starts afresh with each launch. A reset here would have thrown away the
        // choices made in the first one.
        Assert.Equal(0, app.Platform.Consent.SessionResets);
        // The newcomer counts as advertising because it is unknown, and it was not switched on, so
        // the advertising flag falls while the publisher's earlier consent stays.
        Assert.Equal((true, false), (Consent.IsConsentQuorvant, Consent.IsConsentAds));
    }

    [Fact]
    public void Under_CCPA_nobody_is_asked_but_the_user_can_opt_out()
    {
        using var app = TestApp.Start(ConsentAnd().InRegion(ccpa: true));
        app.GiveConsent();
        Assert.Equal((true, true, false), (Consent.IsConsentAds, Consent.IsConsentLiveramp, Consent.IsCPPAOptedOut));
        // Starts as null so that an event that never fires differs from one that reports false.
        // Reading the flag inside the handler also requires it to be updated before the event is
        // raised.
        bool? seenOptedOut = null;
        Consent.OnConsentChanged += () => seenOptedOut = Consent.IsCPPAOptedOut;

        app.Do(Consent.OnClickCPPAButton);
        app.Tap("Do not sell my data");
        app.Tap("Save my choices");
        app.Run(0.5f);

        Assert.True(seenOptedOut);
        // Opting out of the sale of data takes away the LiveRamp consent but leaves ads allowed.
        Assert.Equal((true, false), (Consent.IsConsentAds, Consent.IsConsentLiveramp));
    }

    [Fact]
    public void A_service_that_fails_to_start_is_tried_again_every_second()
    {
        using var app = TestApp.Start(ConsentAnd()
            .InRegion(gdpr: true)
            .WithLocalServices(ConsentSection.Name, new { initError = "down" }));
        app.AskConsent();
        app.Run(3.5f);
        // Attempts at 0, 1, 2 and 3 seconds make four starts within 3.5.
        Assert.Equal((4, false), (app.Platform.Consent.Starts.Count, Consent.IsConsentSet));

        // Replaces the start error with a reset error: the next attempt gets through, and the
        // refused reset must not keep the answer from being accepted.
        app.SetLocalServices(ConsentSection.Name, new { resetError = "refused" });
        app.Tap("Accept all");
        app.RunUntil(() => Consent.IsConsentSet);
    }

    /// <summary>
    /// Matching on part of a name ignores case, as the FIREBASE row shows. Where both AdMob and
    /// Firebase occur, advertising wins, and a service that matches nothing is advertising too.
    /// </summary>
    [Theory]
    [InlineData("Firebase", "fHczTMzX8", false)]
    [InlineData("Renamed", "42vRvlulK96R-F", false)]
    [InlineData("Renamed", "", false)]
    [InlineData("New FIREBASE tools", "other", false)]
    [InlineData("New AdMob for Firebase", "other", true)]
    [InlineData("Unheard of", "other", true)]
    public void A_service_is_classified_by_name_then_template_then_part_name_and_else_counts_as_advertising(
        string name, string template, bool isAds) =>
        Assert.Equal(isAds, DataProvider.Of(new ServiceConsent(name, template, false)).isAds);

    [Theory]
    [InlineData("", PrivacyPolicyClickable.StudioPolicyUrl)]
    [InlineData("https://other.example/policy", "https://other.example/policy")]
    public void The_policy_link_opens_the_remote_address_or_else_the_built_in_one(string remote, string opened)
    {
        using var app = TestApp.Start(ConsentAnd().WithRemote("privacy_policy_url", remote).WithoutScenes(() =>
            [Widgets.ScreenCanvas("", 0, Widgets.TextButton("Policy", default).With(new PrivacyPolicyClickable()))]));
        // The remote address must have arrived before the tap, or the link could open the built-in
        // one.
        app.RunUntilFetched();

        app.Tap("Policy");

        Assert.Equal(opened, app.Platform.UrlOpener.LastOpened?.AbsoluteUri);
    }
}
