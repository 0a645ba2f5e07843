/*
 * Checks what QuorvantApi puts on the wire and how its callers hear of the result. The first test
 * sends the requests one after another through Expect and compares method, path, query and body as
 * text. The others cover timing against the status, repetition after a failure, and the wording of
 * errors. All start from the setup's Client, through Connected where the status step must have
 * ended first.
 */
using System.Text.Json.Nodes;
using Bumpvale.Local;
using Bumpvale.Platform;
using Quorvant.Gameapi.Offers;
using static Bumpvale.Tests.Publisher.PublisherSetup;

namespace Bumpvale.Tests.Publisher;

public sealed class PublisherRequestTests
{
    const string Offers = "android/offers/v2/*";

    [Fact]
    public void Each_request_goes_out_in_the_form_that_the_server_expects()
    {
        using var app = Connected();
        // Fixed ids let the expected lines be written out. Expect reads the newest request, so
        // whatever Init sets off should be out before the first call.
        Api.Init("AD", "DEV", "u-1");
        app.Run(1);
        // An empty object is enough for the offer calls to succeed; a list would be refused with a
        // parse error, as the last test shows.
        app.SetBackendRule(Offers, new() { Body = "{}" });
        app.Script("android/meta", BackendResponse.Ok());
        var device = App.Get<IDeviceInfo>();
        string package = $"packageId={device.PackageId}", version = $"gameVersion={device.Version}";
        // Compared as whole text, so the order of the parameters is checked as well as their
        // values.
        string standard = $"{package}&userId=u-1&idfa=AD&idfv=DEV&{version}";
        // The spaces keep the text's own first quote apart from the raw string's delimiter, and
        // Trim takes them off again.
        string user = """ "userId":{"idfv":"DEV","idfa":"AD","userId":"u-1"} """.Trim();
        string game = $"\"packageId\":\"{device.PackageId}\"";
        int replies = 0;
        // A parameter of type object lets this one method serve as the success callback for
        // different reply types.
        void Ok(object reply) => replies++;

        // Sends one request, compares it and waits for its success. No frame runs between the send
        // and the look at the newest request, so the request has to leave within the call itself.
        void Expect(Action send, string line, string body = "")
        {
            // Taken before the send, so that a reply arriving within the call would count too.
            int expected = replies + 1;
            send();
            var request = app.Platform.Backend.Requests[^1];
            Assert.Equal(line, $"{request.Method} {request.Url.PathAndQuery}");
            // Parsing and writing again removes differences in spacing, and the range cuts the
            // outer braces: {"a":1} becomes "a":1. An empty body is kept apart because it is not
            // valid JSON and would throw.
            Assert.Equal(body, request.Body == "" ? "" : JsonNode.Parse(request.Body)!.ToJsonString()[1..^1]);
            app.RunUntil(() => replies == expected, limitSeconds: 1);
        }

        Expect(() => Api.CheckUnifiedIdStatus(Ok, null), $"GET /unifiedid/status?{standard}");
        Expect(() => Api.UpdateUnifiedIdToken(Ok, null), $"GET /unifiedid/token?{standard}");
        Expect(() => Api.RefreshUnifiedIdToken(Ok, null), $"GET /unifiedid/refresh?{standard}");
        Expect(() => Api.CheckLiveRampStatus(Ok, null), $"GET /rampid/status?{standard}");
        Expect(() => Api.UpdateLiveRampHashedEmail(Ok, null), $"GET /rampid/emailHash?{standard}");
        Expect(() => Api.GetMetaConfig("android/meta", Ok, null), $"GET /android/meta?{standard}");

        // The doubled slash and the bare question mark are expected: WebRequestHelper gives the
        // same form to a path that starts with a slash and a query with nothing set.
        const string Post = "POST //android/offers/v2";
        Expect(() => Api.GetAvailableOfferTypes(Ok, null), $"{Post}/get-offers?", $"{user},{game}");
        Expect(() => Api.GetAvailableUserOffers(Ok, null), $"{Post}/get-user-offers?", $"{user},{game}");
        Expect(() => Api.GetAvailableSingleUserOffer(3, Ok, null),
            $"{Post}/get-user-offer?", $"{user},\"offerId\":3,{game}");
        Expect(() => Api.CreateNewUserOffer(3, Ok, null), $"{Post}/create-user-offer?", $"{user},{game},\"offerId\":3");
        Expect(() => Api.UpdateUserOfferState(3, OfferAction.Consume, () => replies++, null),
            $"{Post}/update-user-offer-state?", $"{user},\"offerId\":3,\"offerAction\":\"CONSUME\",{game}");

        Expect(() => Api.WebAppGetUserId(Ok, null), $"GET /webclient/get-userid?{package}&idfv=DEV&{version}");
        // A null user id falls back to the client's own, which is why the standard query with u-1
        // is expected.
        Expect(() => Api.WebAppUserStatus(null, Ok, null), $"GET /webclient/user-status?{standard}");
        Expect(() => Api.WebAppRegisterUser(true, null, "at-1", Ok, null),
            $"POST /webclient/register-user?userId=at-1&{package}&{version}",
            "\"idfv\":\"DEV\",\"firebaseDeviceToken\":\"\",\"notificationEnabled\":true");
        // The caller's idfa "stale" is replaced by the client's "AD" and the missing idfv is
        // filled in, while adjustId is passed on. The user id travels in the query, not in the
        // body.
        Expect(() => Api.WebAppSubmitUserData("at-1", new() { adjustId = "a", idfa = "stale" }, Ok, null),
            $"POST /webclient/user-data?{package}&{version}&userId=at-1",
            "\"adjustId\":\"a\",\"idfa\":\"AD\",\"idfv\":\"DEV\"");
        // The first null becomes u-1, and the second leaves no trace in the query or the body.
        Expect(() => Api.WebAppLocationVerificationReport(null, null, false, true, "s", Ok, null),
            $"POST /webclient/gps-location?userId=u-1&{package}&{version}&verificationSessionId=s",
            "\"provided\":false,\"mocked\":true");
    }

    [Fact]
    public void A_status_check_waits_for_the_servers_user_id_while_a_token_request_goes_at_once()
    {
        using var app = TestApp.Start(Client.WithLocalServices(PlayerSection.Name, new { userId = "from-status" }));
        app.RunUntil(() => Api.IsInited);

        // Initialised does not mean that the status has arrived. Both calls are made in that gap,
        // so the token request carries the id that the client had so far, and the status check the
        // one from the server.
        Api.CheckUnifiedIdStatus(null, null);
        Api.UpdateUnifiedIdToken(null, null);
        app.Run(1);

        Assert.NotEqual("from-status", Assert.Single(app.RequestsTo("unifiedid/token")).Query("userId"));
        Assert.Equal("from-status", Assert.Single(app.RequestsTo("unifiedid/status")).Query("userId"));
    }

    [Fact]
    public void Only_the_offer_catalogue_is_asked_for_twice()
    {
        using var app = Connected(Client.WithBackendRule(Offers, new() { Status = 500 }));
        List<string> errors = [];

        Api.GetAvailableOfferTypes(null, errors.Add);
        Api.GetAvailableUserOffers(null, errors.Add);
        app.Run(10);

        // The first attempts of both calls go out before the catalogue's second one, which puts
        // the repeat last.
        Assert.Equal(
            ["get-offers", "get-user-offers", "get-offers"],
            app.RequestsTo(Offers).Select(request => request.Url.Segments[^1]));
        // Three attempts give three log entries but only two reports, since a caller hears of the
        // final outcome and not of the attempt in between.
        Assert.Equal(Enumerable.Repeat("HTTP/1.1 500 Internal Server Error", 2), errors);
        Assert.Equal(3, app.Log.TakeErrors().Count);
    }

    [Fact]
    public void An_error_names_the_call_that_it_came_from()
    {
        // The list fails while it is being read. The empty object is accepted and reaches the
        // caller's callback, whose own exception is then reported as a parse error too.
        using var app = Connected(Client
            .WithBackendRule("android/offers/v2/get-offers", new() { Body = "[]" })
            .WithBackendRule("android/offers/v2/create-user-offer", new() { Body = "{}" }));
        List<string> errors = [];

        // The empty id is refused before anything is sent, so this error comes first and no
        // webclient request appears.
        Api.WebAppRegisterUser(true, "token", "", null, errors.Add);
        Api.GetAvailableOfferTypes(null, errors.Add);
        Api.CreateNewUserOffer(1, _ => throw new InvalidOperationException("No room."), errors.Add);
        app.Run(1);

        Assert.Equal(
            [
                "adjustUserId is empty",
                "[GetOffers] Parse error: Expected an object",
                "[CreateUserOffer] Parse error: No room.",
            ],
            errors);
        Assert.Empty(app.RequestsTo("webclient/*"));
        // The two parse errors went to their callers but are not among the logged errors; the
        // refused call is in both places.
        Assert.Equal(["[QuorvantApi] [WebAppRegisterUser] adjustUserId is empty"], app.TakeErrorTexts());
    }
}
