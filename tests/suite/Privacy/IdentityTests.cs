/*
 * Checks when an advertising token and an identity envelope are fetched, renewed, handed to the ad
 * SDKs and taken back as the player's consent changes. A test composes a setup from the consent,
 * flag and region helpers, starts an app from it, answers the consent sheet and runs the app's
 * time forward. It then compares request counts with what the platform's SDK doubles hold. Region
 * and remote flags go in before the start, while backend rules and local services can also be
 * swapped in a running app. Helpers at the end of the class share the absences, the withdrawal and
 * the assertions on handed identities.
 */
using Bumpvale.Local;
using VXKit.LiveRamp;
using VXKit.UnifiedId;
using VXKit.UserConsent;
using static Bumpvale.Tests.Privacy.PrivacySetup;

namespace Bumpvale.Tests.Privacy;

public sealed class IdentityTests
{
    const string Token = "unifiedid/token";
    const string Refresh = "unifiedid/refresh";
    /// <summary>
    /// Leaves room for a withdrawal before the delayed answer: half a second after the step before
    /// it, plus the half second that Withdraw itself runs, uses about one of the three seconds.
    /// </summary>
    const float LateSeconds = 3;

    /// <summary>Longer than any test runs, absences included.</summary>
    const float NeverSeconds = 1e7f;

    /// <summary>
    /// The player section permits both identities. A test that puts a plain PlayerSection in its
    /// place, as "the server says no" does, takes both permissions away while the remote flags stay
    /// on.
    /// </summary>
    static TestSetup Allowed =>
        ConsentAnd(typeof(QuorvantSDK.QuorvantApi), typeof(UnifiedIdController), typeof(LiveRampController))
            .WithLocalServices(PlayerSection.Name, new PlayerSection { UseUnifiedId = true, UseRampId = true });

    /// <summary>
    /// The flags are separate, so a setup with one of them makes no requests for the other
    /// identity. The exact request counts further down depend on that.
    /// </summary>
    static TestSetup WithTokens => Allowed.WithRemote("unified_id_enabled", true);

    static TestSetup WithEnvelopes => Allowed.WithRemote(LiveRampController.REMOTE_LIVERAMP_ENABLED, true);

    static TestSetup WithBoth => WithTokens.WithRemote(LiveRampController.REMOTE_LIVERAMP_ENABLED, true);

    /// <summary>Without an answer about the region, both laws are taken to apply.</summary>
    static TestSetup Under(string law) => law switch
    {
        "GDPR" => WithBoth.InRegion(gdpr: true),
        "CCPA" => WithBoth.InRegion(ccpa: true),
        _ => WithBoth
            .WithRemote(ConsentRequirements.REMOTE_IS_NEW_REGION_DETECTION, true)
            .WithBackendRule("tessaro/location/attributes", new() { Status = 500 }),
    };

    /// <summary>
    /// The stamps in Reply give a token 30 minutes before it expires and 60 before it can no longer
    /// be refreshed. The absences are chosen to fall just short of the first limit, just past it,
    /// and past the second.
    /// </summary>
    [Fact]
    public void A_token_is_refreshed_when_it_expires_and_replaced_when_it_can_no_longer_be()
    {
        using var app = TestApp.Start(
            WithTokens.WithBackendRule(Token, Reply("new")).WithBackendRule(Refresh, Reply("refreshed")));
        int newTokens = 0;
        // Subscribed before consent is given, so that the first token is counted. A refresh leaves
        // the count at 1: the event stands for newly issued tokens, not for renewed ones.
        UnifiedIdController.instance.OnTokenSet += () => newTokens++;
        app.Run(3);
        // Three seconds without an answer on consent must pass without a single request, which
        // shows that the flags alone do not start the exchange.
        Assert.Equal(0, app.CountRequests("unifiedid/*"));
        app.GiveConsent();
        app.Run(1);
        Assert.Equal(("new", 1), (HandedToken(app), newTokens));

        // 29 minutes and a few seconds is still inside the 30 minutes. The next minute brings the
        // age to just over 30, and one refresh follows.
        Return(app, minutes: 29);
        Assert.Equal(0, app.CountRequests(Refresh));
        Return(app, minutes: 1);
        Assert.Equal(("refreshed", 1), (HandedToken(app), newTokens));
        // The refreshed token carries the same stamps, so another hour takes it past its refresh
        // limit as well. A second new token is fetched, and the refresh count stays at 1.
        Return(app, minutes: 60);
        Assert.Equal(("new", 2, 1), (HandedToken(app), newTokens, app.CountRequests(Refresh)));
    }

    /// <summary>
    /// The three rows are different ways for the refresh to yield no usable reply. In each the old
    /// token must stay with the SDKs rather than be cleared.
    /// </summary>
    [Theory]
    [InlineData(PathFailure.Empty)]
    [InlineData(PathFailure.Garbage)]
    [InlineData(PathFailure.Dropped)]
    public void A_failed_refresh_keeps_the_token_and_is_tried_again(PathFailure failure)
    {
        using var app = TestApp.Start(WithTokens.WithBackendRule(Refresh, new() { Failure = failure }));
        app.GiveConsent();
        app.Run(1);

        Return(app, minutes: 61);
        app.Run(2);
        Assert.Equal("local-token-1", HandedToken(app));
        Assert.Contains(app.Log.TakeErrors(), error => error.Message.StartsWith("[UnifiedIdController]"));

        // A plain rule brings back the backend's usual reply. Six seconds outlast the five-second
        // period between checks, so the retry has to come without another absence.
        app.SetBackendRule(Refresh, new());
        app.Run(6);
        Assert.Equal("local-token-2", HandedToken(app));
    }

    /// <summary>
    /// The first row has a stamp that does not parse. The second parses, but expires 30 minutes
    /// before its refreshFrom, which makes a lifetime of minus 30 minutes. In both cases the token
    /// stays in use as it came.
    /// </summary>
    [Theory]
    [InlineData("soon", "2001-01-01T10:30:00Z")]
    [InlineData("2001-01-01T10:00:00Z", "2001-01-01T09:30:00Z")]
    public void A_token_with_stamps_that_make_no_duration_is_never_renewed(string refreshFrom, string identityExpires)
    {
        // With two dollar signs a single brace is plain JSON text, and doubled braces insert a
        // value.
        using var app = TestApp.Start(WithTokens.WithBackendRule(Token, new()
        {
            Body = $$"""
                {"advertisingToken": "odd", "refreshFrom": "{{refreshFrom}}",
                 "identityExpires": "{{identityExpires}}", "refreshExpires": "2001-01-01T11:00:00Z"}
                """,
        }));
        app.GiveConsent();
        app.Run(1);

        Return(app, minutes: 120);

        // Two hours would have renewed or replaced a token with sound stamps. Here the one token
        // request is still the one made at the start.
        Assert.Equal(("odd", 0, 1), (HandedToken(app), app.CountRequests(Refresh), app.CountRequests(Token)));
        Assert.Contains(
            "[UnifiedIdController] [IsTokenExpired] Failed to parse time stamps",
            app.Log.TakeErrors().Select(error => error.Message));
    }

    /// <summary>
    /// An empty remote id falls back on "bumpvale"; a filled one wins, so "remote-id" is used in
    /// the second row.
    /// </summary>
    [Theory]
    [InlineData(false, "", "bumpvale")]
    [InlineData(true, "remote-id", "remote-id")]
    public void An_envelope_reaches_all_five_SDKs(bool gdpr, string remoteId, string usedId)
    {
        using var app = TestApp.Start(
            WithEnvelopes.InRegion(gdpr).WithRemote(LiveRampController.REMOTE_LIVERAMP_CONFIG_ID, remoteId));

        // Outside GDPR there is nothing to accept, so no button is passed.
        app.GiveConsent(gdpr ? ["Accept all"] : []);
        app.Run(2);

        var (platform, source) = (app.Platform, LiveRampController.Source);
        // The flag for players under no legislation is the reverse of gdpr.
        Assert.Equal(
            (usedId, !gdpr),
            (platform.Identity.Configuration?.ConfigId, platform.Identity.HasConsentForNoLegislation));
        // A SHA-256 hash written in hexadecimal has 64 characters. This checks the form of the
        // hash, not which address it was made from.
        Assert.Equal((64, "None"), (platform.Identity.Email?.Sha256?.Length, platform.BridgedAdNetwork.LogLevel));
        // Six values for five SDKs, because the controller's own copy is checked along with
        // theirs.
        Assert.All(
            [
                LiveRampController.instance.Envelope, platform.Ads.Mediation.ExtraParameters[source],
                platform.AdTargeting.Envelope, platform.BridgedAdNetwork.UnifiedIds?[source],
                platform.Ads.HeaderBidding.ExternalUserIds[source], platform.Ads.Audio.ExtendedUserIds[source],
            ],
            handed => Assert.Equal("local-envelope", handed));
    }

    /// <summary>
    /// The first three rows lack something that is known before a request is needed, hence 0. "the
    /// server says no" costs one status request for each identity. The last two get through the
    /// status and the hashed e-mail, and stop at the identity service.
    /// </summary>
    [Theory]
    [InlineData("no flags", 0)]
    [InlineData("no id", 0)]
    [InlineData("no consent", 0)]
    [InlineData("the server says no", 2)]
    [InlineData("blank envelope", 2)]
    [InlineData("the service fails", 2)]
    public void Nothing_is_handed_on_when_a_condition_is_missing(string lack, int requests)
    {
        // The last row falls to the default arm, so a new or misspelt row would silently be run as
        // a failing service. Give a new condition its own arm.
        using var app = TestApp.Start(lack switch
        {
            "no flags" => Allowed,
            "no id" => WithEnvelopes.WithSettings<LiveRampSettings>(settings => settings.ConfigID = " "),
            "no consent" => WithEnvelopes.InRegion(gdpr: true),
            "the server says no" => WithEnvelopes
                .WithRemote("unified_id_enabled", true)
                .WithLocalServices(PlayerSection.Name, new PlayerSection()),
            "blank envelope" => WithEnvelopes.WithLocalServices(IdentitySection.Name, new { envelope = " " }),
            _ => WithEnvelopes.WithLocalServices(IdentitySection.Name, new { initError = "down" }),
        });

        app.GiveConsent(lack == "no consent" ? ["Refuse all"] : []);
        // Longer than the five-second period, so that a repeated attempt would show up in the
        // request count.
        app.Run(6);

        Assert.Equal(requests, app.CountRequests("unifiedid/*") + app.CountRequests("rampid/*"));
        AssertNothingHandedOn(app);
    }

    /// <summary>
    /// "Save my choices" with the switches left alone is a refusal here, because under GDPR or in
    /// an unknown region consent has to be given. Under CCPA alone the same button confirms
    /// consent.
    /// </summary>
    [Theory]
    [InlineData("GDPR", "Refuse all")]
    [InlineData("GDPR", "Save my choices")]
    [InlineData("an unknown region", "Refuse all")]
    [InlineData("an unknown region", "Save my choices")]
    public void A_refusal_on_the_sheet_keeps_both_identities_back(string law, string refusal)
    {
        using var app = TestApp.Start(Under(law));

        app.GiveConsent(refusal);
        app.Run(6);

        Assert.Equal(0, app.CountRequests("unifiedid/*") + app.CountRequests("rampid/*"));
        AssertNothingHandedOn(app);
    }

    [Theory]
    [InlineData("GDPR")]
    [InlineData("an unknown region")]
    public void After_accepting_all_both_identities_are_handed_on(string law)
    {
        using var app = TestApp.Start(Under(law));

        app.GiveConsent("Accept all");
        app.Run(2);

        AssertBothHandedToMediation(app);
    }

    [Fact]
    public void Under_CCPA_alone_both_identities_are_handed_on_until_the_player_opts_out()
    {
        // No button is needed for consent: under CCPA alone the identities may be used until the
        // player objects.
        using var app = TestApp.Start(Under("CCPA"));
        app.GiveConsent();
        app.Run(2);
        AssertBothHandedToMediation(app);

        app.Do(Consent.OnClickCPPAButton);
        app.Tap("Do not sell my data");
        app.Tap("Save my choices");
        // The first launch did hand both identities on, so the zero count and empty SDKs below
        // hold for the new launch alone. They show that the opt-out was stored.
        app.Restart();
        app.GiveConsent();
        app.Run(6);

        Assert.Equal(0, app.CountRequests("unifiedid/*") + app.CountRequests("rampid/*"));
        AssertNothingHandedOn(app);
    }

    /// <summary>
    /// Where the consent service's data for the new choice never comes, the choice counts from the tap, and what was
    /// handed on is taken back within the five seconds after which both identities read consent again. Under GDPR alone
    /// the envelope's consent is that data itself, so there only its arrival takes the envelope back.
    /// </summary>
    [Theory]
    [InlineData("GDPR", false)]
    [InlineData("CCPA", false)]
    [InlineData("an unknown region", false)]
    [InlineData("GDPR", true)]
    [InlineData("CCPA", true)]
    [InlineData("an unknown region", true)]
    public void After_a_withdrawal_no_token_is_asked_for_and_the_SDKs_that_can_let_go_of_the_identities_do(
        string law, bool isConsentDataLost)
    {
        using var app = TestApp.Start(Under(law));
        app.GiveConsent(law == "CCPA" ? [] : ["Accept all"]);
        app.Run(2);
        AssertBothHandedToMediation(app);
        // Done after the acceptance has arrived and before the withdrawal, so that the data for
        // the new choice is what goes missing.
        if (isConsentDataLost)
            LoseConsentData(app);

        Withdraw(app, law);
        // Taken after the withdrawal has had its half second. Comparing with this figure later
        // proves that nothing was added, whatever was sent before.
        int requests = app.CountRequests("unifiedid/*");
        app.Run(UnifiedIdController.COOLDOWN);

        var (platform, token, envelope) = (app.Platform, UnifiedIdController.Source, LiveRampController.Source);
        var mediation = platform.Ads.Mediation.ExtraParameters;
        // Looks for null key by key, as the identities were handed on earlier.
        // AssertNothingHandedOn would ask for more: that the collections are empty or were never
        // set.
        Assert.All<object?>(
            isConsentDataLost && law == "GDPR"
                ? [mediation["uid2_token"], platform.BridgedAdNetwork.UnifiedIds?[token]]
                : [
                    mediation["uid2_token"], mediation[envelope],
                    platform.BridgedAdNetwork.UnifiedIds?[token], platform.BridgedAdNetwork.UnifiedIds?[envelope],
                ],
            Assert.Null);

        // With consent, 61 minutes bring a second token, as the test of a confirmed consent shows.
        // An unchanged count therefore means that the withdrawal stopped the renewal.
        Return(app, minutes: 61);
        Assert.Equal(requests, app.CountRequests("unifiedid/*"));
        // These two have no call that lets go of an id: they keep the token from before, but get no fresh one.
        Assert.Equal(
            ["local-token-1", "local-token-1"],
            [platform.AdTargeting.ExtendedUserIds[token], platform.Ads.Audio.ExtendedUserIds[token]]);
    }

    [Theory]
    [InlineData("GDPR")]
    [InlineData("CCPA")]
    [InlineData("an unknown region")]
    public void The_consent_that_the_identities_read_again_every_few_seconds_is_read_without_allocating(string law)
    {
        using var app = TestApp.Start(Under(law));
        app.GiveConsent(law == "CCPA" ? [] : ["Accept all"]);
        app.Run(2);
        AssertBothHandedToMediation(app);

        // The three reads are measured together, so one getter that allocates fails the test. The
        // discards are needed because C# does not accept a bare property read as a statement.
        Assert.Equal(0, Allocations.LeastOfThree(() =>
        {
            _ = Consent.IsConsentAds;
            _ = Consent.IsCPPAOptedOut;
            _ = Consent.IsConsentLiveramp;
        }));
    }

    /// <summary>Each identity on its own, so that neither is taken back by the other's call.</summary>
    [Theory]
    [InlineData("a token that came without its stamps")]
    [InlineData("an envelope")]
    public void An_identity_handed_on_alone_is_taken_back_at_a_withdrawal(string identity)
    {
        // The token is stored in mediation under a key of its own, while the envelope uses its
        // source name there too. That is why key and source are kept apart.
        bool isToken = identity != "an envelope";
        var (key, source, handed) = isToken
            ? ("uid2_token", UnifiedIdController.Source, "bare")
            : (LiveRampController.Source, LiveRampController.Source, "local-envelope");
        // The bare token has no stamps and so no age to judge it by. Taking it back must not
        // depend on its being due for renewal.
        using var app = TestApp.Start((isToken
                ? WithTokens.WithBackendRule(Token, new() { Body = """{"advertisingToken": "bare"}""" })
                : WithEnvelopes)
            .InRegion(gdpr: true));
        app.GiveConsent("Accept all");
        app.Run(2);
        var platform = app.Platform;
        // Without this check the nulls after the withdrawal would also pass if nothing had been
        // handed on.
        Assert.Equal(handed, platform.BridgedAdNetwork.UnifiedIds?[source]);

        Withdraw(app, "GDPR");

        Assert.All(
            [platform.Ads.Mediation.ExtraParameters[key], platform.BridgedAdNetwork.UnifiedIds?[source]], Assert.Null);
        // In the envelope's row this shows that the controller clears its own copy. In the token's
        // row it was empty from the start.
        Assert.Equal("", LiveRampController.instance.Envelope);
    }

    /// <summary>
    /// The counterpart of the withdrawal tests: opening the sheet again and confirming must not be
    /// taken for a refusal. In the CCPA row the sheet is saved without touching "Do not sell my
    /// data".
    /// </summary>
    [Theory]
    [InlineData("GDPR", "Accept all")]
    [InlineData("CCPA", "Save my choices")]
    public void A_player_who_confirms_consent_on_the_sheet_keeps_a_fresh_token(string law, string confirmation)
    {
        using var app = TestApp.Start(Under(law));
        app.GiveConsent(law == "CCPA" ? [] : ["Accept all"]);
        app.Run(2);

        app.Do(law == "CCPA" ? Consent.OnClickCPPAButton : Consent.OnClickPrivacyButton);
        app.Tap(confirmation);
        Return(app, minutes: 61);

        // The second token shows that renewal went on after the confirmation, not merely that the
        // first was kept.
        Assert.Equal("local-token-2", HandedToken(app));
        Assert.Equal("local-envelope", app.Platform.Ads.Mediation.ExtraParameters[LiveRampController.Source]);
    }

    /// <summary>
    /// The answer that the withdrawal overtakes is late; the step before it has been taken. No identity request goes
    /// out after the withdrawal, and the identity service is neither started nor given the e-mail address if it was not
    /// before. Where the consent service's data for the new choice never comes, the choice counts from the tap; under
    /// GDPR the envelope's consent is that data, so its rows there wait for it.
    /// </summary>
    [Theory]
    [InlineData("the publisher's status step", "GDPR", false, 0, false, false)]
    [InlineData("the unified id's status", "GDPR", false, 1, false, false)]
    [InlineData("a token", "GDPR", false, 2, false, false)]
    [InlineData("the envelope's status", "GDPR", false, 1, false, false)]
    [InlineData("the hashed e-mail", "GDPR", false, 2, false, false)]
    [InlineData("the identity service's start", "GDPR", false, 2, true, false)]
    [InlineData("the envelope", "GDPR", false, 2, true, true)]
    [InlineData("a token", "GDPR", true, 2, false, false)]
    [InlineData("the publisher's status step", "CCPA", true, 0, false, false)]
    [InlineData("the unified id's status", "CCPA", true, 1, false, false)]
    [InlineData("a token", "CCPA", true, 2, false, false)]
    [InlineData("the envelope's status", "CCPA", true, 1, false, false)]
    [InlineData("the hashed e-mail", "CCPA", true, 2, false, false)]
    [InlineData("the identity service's start", "CCPA", true, 2, true, false)]
    [InlineData("the envelope", "CCPA", true, 2, true, true)]
    public void What_was_on_its_way_at_a_withdrawal_is_not_handed_on(
        string pending, string law, bool isConsentDataLost, int requests, bool isIdentityServiceStarted, bool hasEmail)
    {
        var late = new PathRule { DelaySeconds = LateSeconds };
        var slowIdentityService =
            WithEnvelopes.WithLocalServices(IdentitySection.Name, new IdentitySection { DelaySeconds = LateSeconds });
        // Pairs the slow step with a sign that the step before it was reached. For "a token" that
        // sign is the unifiedid/status request; the token request then goes out and is held up,
        // which makes the 2 requests of its row. The envelope itself has no such request to watch,
        // so its arm waits for the e-mail to be handed to the identity service.
        var (setup, hasStepBefore) = pending switch
        {
            "the publisher's status step" =>
                (WithBoth.WithBackendRule("android/status/v2", late), Answered("android/status/v2")),
            "the unified id's status" =>
                (WithTokens.WithBackendRule("unifiedid/status", late), Answered("android/status/v2")),
            "a token" => (WithTokens.WithBackendRule(Token, late), Answered("unifiedid/status")),
            "the envelope's status" =>
                (WithEnvelopes.WithBackendRule("rampid/status", late), Answered("android/status/v2")),
            "the hashed e-mail" => (WithEnvelopes.WithBackendRule("rampid/emailHash", late), Answered("rampid/status")),
            "the identity service's start" => (slowIdentityService, Answered("rampid/emailHash")),
            _ => (slowIdentityService, app => app.Platform.Identity.Email is not null),
        };
        using var app = TestApp.Start(setup.InRegion(gdpr: law == "GDPR", ccpa: law == "CCPA"));
        app.GiveConsent(law == "CCPA" ? [] : ["Accept all"]);
        app.RunUntil(() => hasStepBefore(app));
        // Gives the slow request time to leave, while its answer is still more than two seconds
        // away.
        app.Run(0.5f);
        if (isConsentDataLost)
            LoseConsentData(app);

        Withdraw(app, law);
        // Nine seconds outlast both the three-second delay and the five-second period, so a late
        // answer that was still handed on would be seen.
        app.Run(3 * LateSeconds);

        var identity = app.Platform.Identity;
        // The publisher's status request is under neither path, which is why its rows expect 0.
        Assert.Equal(requests, app.CountRequests("unifiedid/*") + app.CountRequests("rampid/*"));
        Assert.Equal(
            (isIdentityServiceStarted, hasEmail), (identity.Configuration is not null, identity.Email is not null));
        AssertNothingHandedOn(app);

        // True while exactly one request to the path has been made. It looks at the request, not
        // at the arrival of the answer.
        static Func<TestApp, bool> Answered(string path) => app => app.CountRequests(path) == 1;
    }

    /// <summary>
    /// What counts are the gaps between the stamps: 30 minutes from refreshFrom to identityExpires,
    /// and 60 to refreshExpires.
    /// </summary>
    static PathRule Reply(string token) => new()
    {
        Body = $$"""
            {"advertisingToken": "{{token}}", "refreshFrom": "2001-01-01T10:00:00Z",
             "identityExpires": "2001-01-01T10:30:00Z", "refreshExpires": "2001-01-01T11:00:00Z"}
            """,
    };

    /// <summary>Comes back after an absence, and stays for one test of the token's age.</summary>
    static void Return(TestApp app, int minutes)
    {
        // 5.5 seconds is the five-second period with a margin: long enough for a check to fall
        // due, too short for two full periods.
        app.Leave(TimeSpan.FromMinutes(minutes));
        app.Run(5.5f);
    }

    /// <summary>From now on the consent service takes the player's choices at once, but never delivers its data.</summary>
    static void LoseConsentData(TestApp app) =>
        app.SetLocalServices(ConsentSection.Name, new ConsentSection { DelaySeconds = NeverSeconds });

    /// <summary>Through the privacy button and "Refuse all", or where only CCPA applies, by opting out.</summary>
    static void Withdraw(TestApp app, string law)
    {
        // GDPR and an unknown region share the other branch, since the sheet offers "Refuse all"
        // in both.
        if (law == "CCPA")
        {
            app.Do(Consent.OnClickCPPAButton);
            app.Tap("Do not sell my data");
            app.Tap("Save my choices");
        }
        else
        {
            app.Do(Consent.OnClickPrivacyButton);
            app.Tap("Refuse all");
        }
        // Lets the choice take effect before the caller counts requests or reads the SDKs.
        app.Run(0.5f);
    }

    /// <summary>
    /// Compares the whole dictionary, so a parameter too many fails as well. The number in
    /// "local-token-1" also shows that the token has not been renewed yet.
    /// </summary>
    static void AssertBothHandedToMediation(TestApp app) => Assert.Equal(
        new Dictionary<string, string?>
        {
            ["uid2_token"] = "local-token-1",
            [LiveRampController.Source] = "local-envelope",
        },
        app.Platform.Ads.Mediation.ExtraParameters);

    /// <summary>
    /// UnifiedIds has to be null, not just empty, so this suits a launch in which nothing was
    /// handed on. After a take-back, check the keys one by one.
    /// </summary>
    static void AssertNothingHandedOn(TestApp app)
    {
        var platform = app.Platform;
        Assert.Empty(platform.Ads.Mediation.ExtraParameters);
        Assert.Null(platform.BridgedAdNetwork.UnifiedIds);
        Assert.Equal((0, null), (platform.AdTargeting.ExtendedUserIds.Count, platform.AdTargeting.Envelope));
        Assert.Empty(platform.Ads.HeaderBidding.ExternalUserIds);
        Assert.Empty(platform.Ads.Audio.ExtendedUserIds);
        Assert.Equal("", LiveRampController.instance.Envelope);
    }

    /// <summary>The one token that all four SDKs hold.</summary>
    static object? HandedToken(TestApp app) => Assert.Single(new[]
    {
        app.Platform.Ads.Mediation.ExtraParameters["uid2_token"],
        app.Platform.AdTargeting.ExtendedUserIds[UnifiedIdController.Source],
        app.Platform.BridgedAdNetwork.UnifiedIds?[UnifiedIdController.Source],
        app.Platform.Ads.Audio.ExtendedUserIds[UnifiedIdController.Source],
    }.Distinct());
}
