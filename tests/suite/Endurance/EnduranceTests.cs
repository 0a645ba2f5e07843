using System.Globalization;
using Bumpvale.Content;
using Bumpvale.Local;
using Plinkara.Scripts;
using Plinkara.Scripts.GUIScripts.ShopGUI;
using Xunit.Abstractions;

namespace Bumpvale.Tests.Endurance;

/// <summary>
/// Hours of random play with every kind of trouble a phone meets: restarts, crashes, the app sent away, no network,
/// advertisements that fail and a server that misbehaves. Short by default; BUMPVALE_ENDURANCE_HOURS sets the played
/// time of each seed, and ten gives the long run.
/// </summary>
public sealed class EnduranceTests(ITestOutputHelper output)
{
    const string HoursVariable = "BUMPVALE_ENDURANCE_HOURS";
    const double DefaultHours = 0.1;
    const double SegmentSeconds = 60;
    const int MovesBetweenTurns = 40;
    const float LongestBootSeconds = 60;

    // Faults that a test asks for may make the services log errors for as long as they last and a while after.
    const int SegmentsOfGrace = 2;

    // What stays alive in the scene may vary with the board and the screen, but may not keep growing.
    const double AllowedGrowth = 1.5;
    const int AllowedExtraComponents = 300;

    // The managed heap is weighed once an hour of play, and only in a long run, which has the process to itself.
    const int SegmentsAnHour = 60;
    const double AllowedExtraMegabytes = 16;

    enum Trouble
    {
        None,
        Restart,
        Crash,
        SentAway,
        NoNetwork,
        NoAdFill,
        AdsFailToDisplay,
        ServerGarbage,
        ServerError,
        ServerSilent,
    }

    static readonly Trouble[] Troubles = Enum.GetValues<Trouble>();

    static readonly PathFailure[] ServerFailures = [PathFailure.Garbage, PathFailure.Empty, PathFailure.Huge];

    [Theory]
    [InlineData(101)]
    [InlineData(202)]
    [InlineData(303)]
    [InlineData(404)]
    [InlineData(505)]
    public void Long_random_play_with_every_kind_of_trouble_loses_nothing_and_never_strands_the_player(int seed)
    {
        double playedSeconds = 3600 * PlayedHours();
        var setup = new TestSetup { Seed = seed }
            .HeldInHand()
            .WithRemote("show_undo_button", true)
            .WithAds(new() { CloseAfterSeconds = 0.2f, RewardAfterSeconds = 0.4f });
        using var app = TestApp.Start(setup);
        try
        {
            Play(app, seed, playedSeconds);
        }
        finally
        {
            // Whatever the trouble of the last segments made the services log, the failure above tells more.
            app.Log.TakeErrors();
        }
    }

    void Play(TestApp app, int seed, double playedSeconds)
    {
        var tapper = new RandomTapper(app, seed);
        var chance = new Chance(seed);
        WaitForGame(app);

        var start = app.Clock.GetUtcNow();
        var away = TimeSpan.Zero;
        int best = Best;
        int lastTroubleSegment = int.MinValue;
        List<int> components = [];
        List<double> heap = [];
        int provokedErrors = 0;
        for (int segment = 0; (app.Clock.GetUtcNow() - start - away).TotalSeconds < playedSeconds; segment++)
        {
            var trouble = Troubles[chance.Range(0, Troubles.Length)];
            away += Provoke(app, trouble, chance);
            if (trouble != Trouble.None)
                lastTroubleSegment = segment;

            var segmentEnd = app.Clock.GetUtcNow() + TimeSpan.FromSeconds(SegmentSeconds);
            for (int move = 1; app.Clock.GetUtcNow() < segmentEnd; move++)
            {
                tapper.MakeMove();
                // Offline, the no-internet panel holds the game until the network is back.
                if (move % MovesBetweenTurns == 0 && trouble != Trouble.NoNetwork)
                    tapper.PlayOneTurn();
            }

            Calm(app, trouble);
            var errors = app.Log.TakeErrors();
            if (segment - lastTroubleSegment > SegmentsOfGrace)
                Assert.True(errors.Count == 0, $"Unprovoked error in segment {segment}: {errors.FirstOrDefault()}");
            provokedErrors += errors.Count;

            Assert.True(Best >= best, $"The best score fell from {best} to {Best}.");
            best = Best;
            components.Add(Scene.FindAll<Component>(includeInactive: true).Count);
            if (segment % SegmentsAnHour == SegmentsAnHour - 1)
            {
                // The test's own record of the log would weigh in too.
                app.Log.Forget();
                heap.Add(GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024));
            }
        }

        tapper.PlayOneTurn();
        int quarter = Math.Max(1, components.Count / 4);
        int early = components.Take(quarter).Max();
        int late = components.TakeLast(quarter).Max();
        output.WriteLine($"{components.Count} segments; components early {early}, late {late}; best {best}; " +
            $"{provokedErrors} errors while trouble lasted; heap by the hour (MB): " +
            string.Join(", ", heap.Select(megabytes => megabytes.ToString("F1", CultureInfo.InvariantCulture))));
        Assert.True(late <= early * AllowedGrowth + AllowedExtraComponents, $"The scene grew from {early} to {late}.");
        if (heap.Count >= 2)
        {
            double first = heap[0], last = heap[^1];
            Assert.True(last <= first * AllowedGrowth + AllowedExtraMegabytes, $"The heap grew from {first} to {last} MB.");
        }
    }

    static double PlayedHours() =>
        double.TryParse(Environment.GetEnvironmentVariable(HoursVariable), CultureInfo.InvariantCulture, out double hours)
            ? hours
            : DefaultHours;

    static int Best => ScoreHandler.instance.highScore;

    /// <summary>Brings the trouble about, and returns the time that the app spent away from the player.</summary>
    static TimeSpan Provoke(TestApp app, Trouble trouble, Chance chance)
    {
        switch (trouble)
        {
            case Trouble.Restart or Trouble.Crash:
                var before = Progress.Of(app);
                var absence = TimeSpan.FromMinutes(chance.Range(0, 6 * 60));
                if (trouble == Trouble.Restart)
                    app.Restart(absence);
                else
                    app.Crash(absence);
                WaitForGame(app);
                Assert.Equal(before, Progress.Of(app));
                return absence;
            case Trouble.SentAway:
                var leave = TimeSpan.FromMinutes(chance.Range(1, 5 * 60));
                app.Leave(leave);
                return leave;
            case Trouble.NoNetwork:
                app.SetReachable(false);
                break;
            case Trouble.NoAdFill:
                app.SetAds(new() { CloseAfterSeconds = 0.2f, RewardAfterSeconds = 0.4f, NoFill = ["*"] });
                break;
            case Trouble.AdsFailToDisplay:
                app.SetAds(new() { CloseAfterSeconds = 0.2f, RewardAfterSeconds = 0.4f, FailDisplay = ["*"] });
                break;
            case Trouble.ServerGarbage:
                app.SetBackendRule("*", new() { Failure = ServerFailures[chance.Range(0, ServerFailures.Length)] });
                break;
            case Trouble.ServerError:
                app.SetBackendRule("*", new() { Status = 500 });
                break;
            case Trouble.ServerSilent:
                app.SetBackendRule("*", new() { Failure = PathFailure.Dropped });
                break;
        }

        return TimeSpan.Zero;
    }

    static void Calm(TestApp app, Trouble trouble)
    {
        switch (trouble)
        {
            case Trouble.NoNetwork:
                app.SetReachable(true);
                break;
            case Trouble.NoAdFill or Trouble.AdsFailToDisplay:
                app.SetAds(new() { CloseAfterSeconds = 0.2f, RewardAfterSeconds = 0.4f });
                break;
            case Trouble.ServerGarbage or Trouble.ServerError or Trouble.ServerSilent:
                app.SetLocalServices(BackendSection.Name, new BackendSection());
                break;
        }
    }

    /// <summary>Waits through the splash until the game's scene is open and its score is known.</summary>
    static void WaitForGame(TestApp app) => app.RunUntil(
        () => Scene.Name == GameScene.Name && ScoreHandler.instance is not null, LongestBootSeconds);

    /// <summary>What a player would be furious to lose.</summary>
    sealed record Progress(int Coins, int Best, string Skins, string Worn)
    {
        public static Progress Of(TestApp app) => new(
            app.Coins,
            EnduranceTests.Best,
            GamePrefsManager.GetString(ShopHandler.BoughtItemsKey),
            GamePrefsManager.GetString(ShopHandler.ItemToUseKey));
    }
}
