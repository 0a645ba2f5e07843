/*
 * Pins down how GameApiJson turns protobuf messages into the server's JSON and back: what is
 * printed, which deviations parsing accepts and which it refuses. The printing test compares whole
 * documents, while the parsing tests feed raw JSON and check the typed result.
 */
using System.Text.Json.Nodes;
using Google.Protobuf;
using Google.Protobuf.WellKnownTypes;
using Quorvant.Gameapi;
using Quorvant.Gameapi.Offers;
using Quorvant.Gameapi.Status;
using Events = Quorvant.Gameapi.Events;

namespace Bumpvale.Tests.GameApi;

public sealed class GameApiJsonTests
{
    /// <summary>
    /// Presence decides, not value: the empty idfa, the empty userId message and the zero score are
    /// printed because they were set, whereas Dismiss is its enum's default and is dropped. Setting
    /// LevelFail clears FirstLaunch, as the two share a oneof.
    /// </summary>
    [Fact]
    public void Messages_print_what_is_set_and_leave_out_defaults()
    {
        (IMessage Message, string Json)[] cases =
        [
            (new GameStatusRequest
                {
                    PackageId = "p",
                    User = new() { Idfv = "v", Idfa = "" },
                    Platform = Quorvant.Gameapi.Platform.Android,
                },
                """{"packageId":"p","user":{"idfv":"v","idfa":""},"platform":"ANDROID"}"""),
            (new UpdateUserOfferStateRequest { UserId = new(), OfferId = 4, OfferAction = OfferAction.Dismiss },
                """{"userId":{},"offerId":4}"""),
            (new UpdateUserOfferStateRequest { OfferAction = OfferAction.Consume }, """{"offerAction":"CONSUME"}"""),
            (new Events.GameEvent { FirstLaunch = new(), LevelFail = new() { Score = 0 } },
                """{"levelFail":{"score":0}}"""),
            (new QvEventStream(), "{}"),
        ];

        // Parsing and printing again evens out the printer's spacing, but the order of keys still
        // counts.
        Assert.All(cases, c => Assert.Equal(c.Json, JsonNode.Parse(GameApiJson.Print(c.Message))!.ToJsonString()));
    }

    [Fact]
    public void A_newer_servers_status_parses_and_its_variables_keep_their_kinds()
    {
        // Covers a snake_case key, a null that reads as the default, an unknown field, a number
        // beyond 32 bits and an integer sent as a string. A null variable is kept as a null Value,
        // not dropped.
        var status = GameApiJson.Parse<GameStatusResponse>("""
            {
              "user_id": "u", "isHt": null, "new": { "list": [1] },
              "accountBalance": { "coinsBalance": 5000000000 }, "collectibleDropConfig": { "endTimestamp": "17" },
              "gameVariables": { "a": true, "b": 1.5, "c": "x", "d": null }
            }
            """);

        Assert.Equal(("u", false), (status.UserId, status.IsHt));
        Assert.Equal(5_000_000_000, status.AccountBalance.CoinsBalance);
        Assert.Equal(17, status.CollectibleDropConfig.EndTimestamp);
        Assert.Equal(
            [Value.ForBool(true), Value.ForNumber(1.5), Value.ForString("x"), Value.ForNull()],
            status.GameVariables.Fields.Values);
    }

    [Fact]
    public void The_two_bonus_configurations_travel_under_the_servers_keys()
    {
        // An unknown enum name falls back to Interstitial while the rest of that offer is still
        // read; a type may also come as a number, here 8.
        var offers = GameApiJson.Parse<GetUserOffersResponse>("""
            { "userOffers": [
              { "type": "NOT_KNOWN_YET", "didAviveInactivityConfiguration": { "placementId": "away" } },
              { "type": 8, "didAviveMidSessionBonusConfiguration": { "placementId": "mid" } }
            ] }
            """).UserOffers;

        Assert.Equal([OfferType.Interstitial, OfferType.PocGamesMidSessionBonus], offers.Select(offer => offer.Type));
        Assert.Equal("away", offers[0].PocGamesInactivityConfiguration.PlacementId);
        Assert.Equal("mid", offers[1].PocGamesMidSessionBonusConfiguration.PlacementId);
    }

    /// <summary>
    /// All four are well-formed JSON and are refused for their content: two configurations that
    /// exclude each other, a bare number for expiresAt, a fraction for a whole number, and an array
    /// in place of an object.
    /// </summary>
    [Theory]
    [InlineData("""{ "didAviveInactivityConfiguration": {}, "didAviveMidSessionBonusConfiguration": {} }""")]
    [InlineData("""{ "expiresAt": 1700000000 }""")]
    [InlineData("""{ "coinsToEarn": 1.5 }""")]
    [InlineData("[]")]
    public void An_offer_that_breaks_the_mapping_is_refused(string json) =>
        Assert.Throws<InvalidProtocolBufferException>(() => GameApiJson.Parse<UserOffer>(json));
}
