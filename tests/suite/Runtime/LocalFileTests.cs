/*
 * Runs the app on its local services file and its analytics journal, and reads the results back
 * through the app's own interfaces. A test starts an app, changes the file, the network or the
 * clock, and lets time run before it looks, because edits and queued events take effect as the app
 * runs. The journal serves both logged events and crash reports, so the last two tests read it
 * through the same Analytics reader.
 */
using Bumpvale.Local;
using Bumpvale.Platform;
using VXKit;
using VXKit.FirebaseServices;

namespace Bumpvale.Tests.Runtime;

public sealed class LocalFileTests
{
    static TestSetup Setup => TestSetup.Services.WithOnlyServices(typeof(FirebaseInitializer));

    [Fact]
    public void An_edit_of_the_services_file_is_noticed_while_the_app_runs()
    {
        using var app = TestApp.Start(Setup);
        Assert.True(VXNetworking.isInternetConnectionAvailable);

        File.WriteAllText(app.PathOf(LocalServicesFile.FileName), """{"network": {"reachable": false}}""");
        app.Run(1);

        Assert.False(VXNetworking.isInternetConnectionAvailable);
    }

    [Theory]
    [InlineData("{\n\"network\": {\"reachable\": false}\n\"x\": 1}", "line 3")]
    [InlineData("[]", "line 1")]
    [InlineData("""{"network": {"reachable": "no"}}""", "network.reachable")]
    public void A_faulty_services_file_counts_as_absent_with_one_warning(string text, string place)
    {
        using var app = TestApp.Start(Setup with { Files = new() { [LocalServicesFile.FileName] = text } });

        // The file stays faulty for three seconds of reads, yet the log must hold a single warning
        // at the end.
        for (int second = 0; second < 3; second++)
        {
            Assert.True(VXNetworking.isInternetConnectionAvailable);
            app.Run(1);
        }

        Assert.Matches($"local-services.json.*{place}", Assert.Single(app.Log.Warnings));
        Assert.Equal(text, File.ReadAllText(app.PathOf(LocalServicesFile.FileName)));
    }

    [Fact]
    public void Events_wait_for_the_service_and_reach_the_journal_with_their_parameters_in_order()
    {
        using var app = TestApp.Start(Setup.Offline());
        // The keys go in as z, then a, so a journal that sorted its parameters would fail the
        // check of their order below.
        FirebaseLogger.SubmitCustomStats(new Dictionary<string, string> { ["z"] = "two\nlines", ["a"] = "1" }, "stats");
        app.Run(1);
        Assert.Empty(app.Platform.Analytics.Read());

        app.SetReachable(true);
        app.Run(1);

        var record = Assert.Single(app.Platform.Analytics.Named("stats"));
        Assert.Equal(["z", "a"], record.Parameters.Keys);
        Assert.Equal("two\nlines", record["z"]);
    }

    [Fact]
    public void A_full_journal_keeps_its_newest_lines_whole()
    {
        using var app = TestApp.Start(Setup);

        // The texts alone come to 300 × 5000 = 1,500,000 characters. The length is then checked
        // against MaxBytes, and the last record must still parse and carry index 299, so trimming
        // has to take old lines and leave no torn one at the end.
        for (int index = 0; index < 300; index++)
            App.Get<IMobileAnalytics>().LogEvent("big", new("index", index), new("text", new string('я', 5000)));

        Assert.InRange(new FileInfo(app.PathOf(AnalyticsJournal.FileName)).Length, 1, AnalyticsJournal.MaxBytes);
        Assert.Equal("299", app.Platform.Analytics.Read()[^1]["index"]);
    }

    [Fact]
    public void An_exception_that_repeats_every_frame_is_reported_once()
    {
        using var app = TestApp.Start(Setup);
        var crashes = new FirebaseCrashlyticsInitializer();
        app.RunUntil(() => crashes.IsFirebaseCrashlyticsReady);

        // The handler throws in each of the ten frames: the log gets ten errors, the journal one
        // fatal report.
        LifecycleEvents.FrameEvent += () => throw new InvalidOperationException("boom");
        app.Step(10);

        Assert.Equal(10, app.Log.TakeErrors().Count);
        var report = Assert.Single(app.Platform.Analytics.Read());
        Assert.Equal(("fatal", "boom"), (report.Call, report["message"]));
    }
}
