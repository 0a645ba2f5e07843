/*
 * Checks how the user's region is found, which decides whether the GDPR and the CCPA apply. The
 * tests start an app with prepared replies or forced settings, wait until ConsentRequirements is
 * ready, and compare its two answers, mostly along with the number of requests per endpoint. A
 * remote flag chooses between one request for both laws and a path that asks about the GDPR first
 * and California second. Where no usable answer comes, the law counts as applying.
 */
using Bumpvale.Local;
using VXKit.UserConsent;
using static Bumpvale.Tests.Privacy.PrivacySetup;

namespace Bumpvale.Tests.Privacy;

public sealed class RegionTests
{
    const string Attributes = "tessaro/location/attributes";
    const string GdprState = "tessaro/location/gdprState";
    const string California = "ip-handler";

    /// <summary>
    /// Null means that the law is not decided yet, which differs from false, a decision that it
    /// does not apply.
    /// </summary>
    static (bool?, bool?) Region => (ConsentRequirements.IsGdpr, ConsentRequirements.IsCcpa);

    /// <summary>
    /// An empty object is an answer, so its missing fields count as false. A blank, null or broken
    /// body is no answer and turns both laws on after a single request, while status 500 is tried
    /// five times first.
    /// </summary>
    [Theory]
    [InlineData(200, """{"useGdpr":true,"isUs":false}""", true, false, 1)]
    [InlineData(200, """{"isUs":true}""", false, true, 1)]
    [InlineData(200, "{}", false, false, 1)]
    [InlineData(200, " ", true, true, 1)]
    [InlineData(200, "null", true, true, 1)]
    [InlineData(200, "{<html>", true, true, 1)]
    [InlineData(500, "", true, true, 5)]
    public void One_request_decides_both_laws_and_without_an_answer_both_apply(
        int status, string body, bool gdpr, bool ccpa, int tries)
    {
        using var app = TestApp.Start(ConsentAnd()
            .WithRemote(ConsentRequirements.REMOTE_IS_NEW_REGION_DETECTION, true)
            .WithBackendRule(Attributes, new() { Status = status, Body = body }));

        app.RunUntil(() => ConsentRequirements.IsReady);

        Assert.Equal((gdpr, ccpa), Region);
        Assert.Equal((tries, 0), (app.CountRequests(Attributes), app.CountRequests(GdprState)));
    }

    /// <summary>
    /// Here an empty object is no answer and leaves the law on. A GDPR that is only assumed still
    /// leads to the California question: "{}" gives true and one California request, but a
    /// confirmed true gives none.
    /// </summary>
    [Theory]
    [InlineData(GdprState, 200, """{"useGdpr":true}""", true, false, 1, 0)]
    [InlineData(GdprState, 200, "{}", true, false, 1, 1)]
    [InlineData(GdprState, 200, "useGdpr?", true, false, 1, 1)]
    [InlineData(GdprState, 500, "", true, false, 15, 1)]
    [InlineData(California, 200, """{"isCalifornia":true}""", false, true, 1, 1)]
    [InlineData(California, 200, "{}", false, true, 1, 3)]
    [InlineData(California, 500, "", false, true, 1, 15)]
    public void The_legacy_path_asks_about_California_unless_GDPR_is_confirmed(
        string path, int status, string body, bool gdpr, bool ccpa, int gdprTries, int californiaTries)
    {
        using var app = TestApp.Start(ConsentAnd().WithBackendRule(path, new() { Status = status, Body = body }));

        app.RunUntil(() => ConsentRequirements.IsReady);

        Assert.Equal((gdpr, ccpa), Region);
        Assert.Equal((gdprTries, californiaTries), (app.CountRequests(GdprState), app.CountRequests(California)));
        Assert.All(
            app.Platform.Backend.RequestsTo(California),
            request => Assert.False(request.Headers.ContainsKey("Authorization")));
    }

    [Fact]
    public void Forced_answers_send_nothing_but_still_wait_for_a_network()
    {
        // Only California gets a forced value. The GDPR is marked as forced without one, which is
        // why false is expected for it below.
        using var app = TestApp.Start(ConsentAnd().Offline().WithSettings<UserConsentSettings>(settings =>
            settings.isForceGdprSet = settings.isForceCaliforniaSet = settings.isForceCaliforniaValue = true));

        app.Run(8);
        Assert.Equal((null, null), Region);
        app.SetReachable(true);
        app.RunUntil(() => ConsentRequirements.IsReady);

        Assert.Equal((false, true), Region);
        Assert.Equal(0, app.CountRequests(GdprState) + app.CountRequests(California));
    }

    [Theory]
    [InlineData(PathFailure.Huge)]
    [InlineData(PathFailure.Late)]
    [InlineData(PathFailure.Dropped)]
    public void A_server_that_misbehaves_leaves_the_user_protected(PathFailure failure)
    {
        using var app = TestApp.Start(ConsentAnd()
            .WithRemote(ConsentRequirements.REMOTE_IS_NEW_REGION_DETECTION, true)
            .WithBackendRule(Attributes, new() { Failure = failure }));

        // The sheet is saved with no switch touched, so the purposes checked below must be off
        // from the start.
        app.GiveConsent("Save my choices");

        Assert.Equal((true, true), Region);
        Assert.False(Consent.IsConsentAds || Consent.IsConsentQuorvant || Consent.IsConsentLiveramp);
    }
}
