/*
 * Checks how the advertising id, the vendor id, the user id and the app set id are fetched, kept
 * and handed out. The tests set what the device answers, run the app, and read the ids from
 * UserIdController or the parameters it builds. Consent governs only whether the advertising id is
 * given out. Restarts, crashes and returns to the foreground show which ids are stored and which
 * are asked for again.
 */
using Bumpvale.Local;
using VXKit.UserId;
using static Bumpvale.Tests.Privacy.PrivacySetup;

namespace Bumpvale.Tests.Privacy;

public sealed class UserIdTests
{
    static UserIdController Ids => UserIdController.instance;

    [Fact]
    public void The_advertising_id_is_given_only_while_the_user_consents_and_all_ids_outlive_a_restart()
    {
        using var app = TestApp.Start(ConsentAnd().InRegion(gdpr: true));
        app.RunUntil(UserIdController.GetIsReady);
        // The order of the enum gives the indexes: 0 is the advertising id, 1 the idfv and 2 the
        // user id.
        string[] ids = [.. Enum.GetValues<IdKind>().Select(app.Platform.Ids.IdOf)];
        Assert.Equal($"user_id={ids[2]}&idfv={ids[1]}", UrlBuilder.ToParamsString(Ids.GetIdentifiers(false, true)));

        app.GiveConsent("Accept all");
        app.Restart();
        // No tap is passed, since the choice made before the restart is still stored.
        app.GiveConsent();
        Assert.Equal(
            $"googleAdId={ids[0]}&userId={ids[2]}&idfv={ids[1]}",
            UrlBuilder.ToParamsString(Ids.GetIdentifiers(true, false)));

        app.Do(Consent.OnClickPrivacyButton);
        app.Tap("Refuse all");
        app.Step(2);
        Assert.Equal("", Ids.Gaid);
    }

    [Fact]
    public void An_id_of_zeros_is_no_id()
    {
        using var app = TestApp.Start(
            ConsentAnd().WithLocalServices(IdsSection.Name, new IdsSection { AdvertisingId = "0000-0000" }));

        app.GiveConsent();

        // The other ids still count, so losing the advertising id does not leave the user without
        // a valid one.
        Assert.Equal(("", true), (Ids.Gaid, Ids.IsHasAnyValidId));
    }

    [Fact]
    public void An_error_counts_as_an_answer_and_only_missing_ids_are_asked_for_again()
    {
        using var app = TestApp.Start(ConsentAnd().WithLocalServices(
            IdsSection.Name, new IdsSection { Failing = [IdKind.AppSetId], DelaySeconds = 1 }));
        bool ran = false;
        UserIdController.ExecuteOnAdvertisingId(() => ran = true);
        // The answers take one second: at 0.9 nothing has run, and at 1.2 the callback has.
        app.Run(0.9f);
        Assert.False(ran);
        app.Run(0.3f);
        Assert.Equal((true, null), (ran, Ids.AppSetId));

        app.Leave(TimeSpan.FromMinutes(1));
        Assert.Equal([IdKind.UserId, IdKind.AdvertisingId, IdKind.AppSetId], app.Platform.Ids.Requests);
        app.Run(2);
        app.SetLocalServices(IdsSection.Name, new IdsSection { AppSetId = "late" });
        app.Leave(TimeSpan.FromMinutes(1));
        Assert.False(UserIdController.GetIsReady());
        app.RunUntil(UserIdController.GetIsReady);

        // The first return comes soon after the launch and adds no request. The later one asks
        // only for the missing app set id, which makes four.
        Assert.Equal((4, "late"), (app.Platform.Ids.Requests.Count, Ids.AppSetId));
    }

    [Fact]
    public void The_companion_apps_last_valid_id_serves_until_it_shares_a_valid_one_again()
    {
        using var app = TestApp.Start(ConsentAnd().WithLocalServices(IdsSection.Name, new { userId = "first-1" }));
        app.Run(0.2f);

        app.SetLocalServices(IdsSection.Name, new { userId = "Capital" });
        // A crash allows no orderly end, so the id must have been stored within the 0.2 seconds
        // before it.
        app.Crash();
        app.Run(3.2f);
        Assert.Equal("first-1", Ids.UserId);

        app.SetLocalServices(IdsSection.Name, new { userId = "second-2" });
        app.Leave(TimeSpan.FromSeconds(5));
        app.RunUntil(UserIdController.GetIsReady);
        Assert.Equal("second-2", Ids.UserId);
    }
}
