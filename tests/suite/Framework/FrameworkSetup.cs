using Bumpvale.Local;
using VXKit.FirebaseServices;

namespace Bumpvale.Tests.Framework;

static class FrameworkSetup
{
    /// <summary>An app with remote configuration as its only service, run until these values are active.</summary>
    public static TestApp StartWithRemote(params (string Key, object Value)[] values)
    {
        var setup = new TestSetup()
            .WithoutScenes()
            .WithOnlyServices(typeof(FirebaseInitializer), typeof(FirebaseRemoteConfigController));
        var app = TestApp.Start(values.Aggregate(setup, (sum, entry) => sum.WithRemote(entry.Key, entry.Value)));
        app.RunUntilFetched();
        return app;
    }

    /// <summary>The calls that one analytics service received, each as "call name(parameter=value, …)".</summary>
    public static string[] CallsTo(this TestApp app, string service) =>
        [.. app.Platform.Analytics.Read().Where(record => record.Service == service).Select(Describe)];

    static string Describe(AnalyticsRecord record) => record.Call == "progression"
        ? $"{record.Name} {record["first"]}|{record["second"]}|{record["third"]}"
        : $"{record.Call} {record.Name}({string.Join(", ", record.Parameters.Select(p => $"{p.Key}={p.Value}"))})";
}
