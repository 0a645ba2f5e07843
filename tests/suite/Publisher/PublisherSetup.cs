using Bumpvale.Local;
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
            typeof(QuorvantApi),
            typeof(NetworkStatsSender));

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

    public static IReadOnlyList<BackendRequest> RequestsTo(this TestApp app, string path) =>
        app.Platform.Backend.RequestsTo(path);

    /// <summary>Answers the path with these responses in turn, the last one for good, and notes when it was asked.</summary>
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

    static void AskConsent() =>
        new ConditionWaitActionQueue(() => ConsentRequirements.IsReady).InvokeOnReady(UserConsentController.instance.AskConsent);
}
