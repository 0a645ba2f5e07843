using Bumpvale.Local;
using FraudDetector;
using Quorvant.Gameapi.Offers;
using QuorvantSDK;
using VXKit;
using VXKit.FirebaseServices;
using VXKit.RemoteConfig;
using VXKit.UserConsent;
using VXKit.UserId;

namespace Bumpvale.Tests.Publisher;

/// <summary>The publisher's client with only the services that it waits for.</summary>
static class PublisherSetup
{
    public const string KeyPath = "post/game-key";
    public const string ScorePath = "webhooks/game-score";
    public const string AsyncScorePath = "webhooks/game-score/async";

    public static TestSetup Client => TestSetup.Services.WithOnlyPublisher();

    /// <summary>No key is registered, so the only requests after the status are the test's own.</summary>
    public static TestSetup WithoutSender => Client.WithoutServices(typeof(NetworkStatsSender));

    /// <summary>Consent is asked for directly, since the advertising start-up that does it is left out.</summary>
    public static TestSetup WithOnlyPublisher(this TestSetup setup) =>
        (setup with { Package = setup.Package with { StartHooks = [.. setup.Package.StartHooks, AskConsent] } })
        .WithOnlyServices(
            typeof(FirebaseInitializer),
            typeof(FirebaseRemoteConfigController),
            typeof(MainThreadDispatcher),
            typeof(QuorvantRemoteConfig),
            typeof(NoInternetChecker),
            typeof(UserConsentController),
            typeof(UserIdController),
            typeof(FraudDetectorController),
            typeof(QuorvantApi),
            typeof(NetworkStatsSender));

    /// <summary>A shot straight up takes the coins from 7 to 10.</summary>
    public static Board ThreeCoins => new("999 . . c . . .", ". . . c . . .", ". . . c . . .") { Coins = 7 };

    public static QuorvantApi Api => QuorvantApi.instance;

    /// <summary>Launches the app and runs it until the status step has ended.</summary>
    public static TestApp Connected(TestSetup? setup = null)
    {
        var app = TestApp.Start(setup ?? Client);
        app.RunUntilStatus();
        return app;
    }

    public static void RunUntilStatus(this TestApp app) => app.RunUntil(() => Api.IsStatusComplete);

    /// <summary>Runs until a score would be sent at once.</summary>
    public static void RunUntilKeyRegistered(this TestApp app)
    {
        app.RunUntil(() => Api.IsStatusComplete && app.RequestsTo(KeyPath).Count > 0);
        app.Run(0.2f);
    }

    public static void CollectTheCoins(TestApp app)
    {
        app.WaitForTurn();
        app.PlayTurn(angle: 0);
    }

    /// <summary>Makes each request that neither the start-up nor a score makes.</summary>
    /// <param name="onEnded">Gets a request's name when it has succeeded or failed.</param>
    /// <returns>The names of the requests.</returns>
    public static IEnumerable<string> CallEveryOtherEndpoint(Action<string> onEnded)
    {
        Dictionary<string, Action<Action<object>>> calls = new()
        {
            ["unified status"] = end => Api.CheckUnifiedIdStatus(end, end),
            ["unified token"] = end => Api.UpdateUnifiedIdToken(end, end),
            ["unified refresh"] = end => Api.RefreshUnifiedIdToken(end, end),
            ["ramp status"] = end => Api.CheckLiveRampStatus(end, end),
            ["ramp hash"] = end => Api.UpdateLiveRampHashedEmail(end, end),
            ["meta"] = end => Api.GetMetaConfig("android/coins-booster-configuration", end, end),
            ["catalogue"] = end => Api.GetAvailableOfferTypes(end, end),
            ["offers"] = end => Api.GetAvailableUserOffers(end, end),
            ["offer"] = end => Api.GetAvailableSingleUserOffer(1, end, end),
            ["create"] = end => Api.CreateNewUserOffer(1, end, end),
            ["dismiss"] = end => Api.UpdateUserOfferState(1, OfferAction.Dismiss, () => end(""), end),
            ["web id"] = end => Api.WebAppGetUserId(end, end),
            ["web status"] = end => Api.WebAppUserStatus(null, end, end),
            ["web register"] = end => Api.WebAppRegisterUser(true, "token", "user", end, end),
            ["web data"] = end => Api.WebAppSubmitUserData(null, new(), end, end),
            ["web location"] = end => Api.WebAppLocationVerificationReport(null, "DE", true, false, "s", end, end),
        };
        foreach (var (name, call) in calls)
            call(_ => onEnded(name));
        return calls.Keys;
    }

    public static IReadOnlyList<BackendRequest> RequestsTo(this TestApp app, string path) =>
        app.Platform.Backend.RequestsTo(path);

    /// <summary>Gives these responses in turn, the last one for good, and notes when the path was asked.</summary>
    public static List<float> Script(this TestApp app, string path, params BackendResponse[] responses)
    {
        List<float> times = [];
        app.Platform.Backend.Map(new(path, _ =>
        {
            times.Add(Time.Now);
            return responses[Math.Min(times.Count, responses.Length) - 1];
        }));
        return times;
    }

    /// <summary>Allows for the frames that a request spends on its way.</summary>
    public static void AssertGaps(IReadOnlyList<float> times, params float[] seconds)
    {
        Assert.Equal(seconds.Length + 1, times.Count);
        Assert.All(seconds.Index(), gap =>
            Assert.InRange(times[gap.Index + 1] - times[gap.Index], gap.Item - 0.001f, gap.Item + 0.15f));
    }

    public static string[] TakeErrorTexts(this TestApp app) => [.. app.Log.TakeErrors().Select(error => error.Message)];

    static void AskConsent() => new ConditionWaitActionQueue(() => ConsentRequirements.IsReady)
        .InvokeOnReady(UserConsentController.instance.AskConsent);
}
