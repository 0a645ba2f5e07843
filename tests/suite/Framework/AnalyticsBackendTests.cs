/*
 * Checks what four analytics back ends send for the same calls, and how two of them behave around
 * Init. A table pairs a call with the text expected at the game, product, mobile and console side;
 * Sent initialises a back end, runs the rows through it in order and returns what arrived. The
 * other tests call a back end directly and read the service's journal through CallsTo. The app is
 * started first, since remote values, log, disk and journal come from it.
 */
using KorvelSDK.EventTracker.Backends;
using static Bumpvale.Tests.Framework.FrameworkSetup;
using static KorvelSDK.EventTracker.Backends.Difficulty;

namespace Bumpvale.Tests.Framework;

public sealed class AnalyticsBackendTests
{
    /// <summary>
    /// ConsoleLines cuts this off together with the closing tag, so the table holds just the part
    /// between them, such as [GameLoaded].
    /// </summary>
    const string ConsolePrefix = "<color=green>[AnalyticsBackendEditor][Event]";

    /// <summary>
    /// Without a key the product back end holds its events back, and a rate of 100 makes the
    /// installation send, so the table needs both to see product calls.
    /// </summary>
    static readonly (string, object)[] Sampled = [("amplitude_api_key", "key"), ("amplitude_sampling_rate", 100)];

    /// <summary>
    /// An empty text means that the call must send nothing there; two sends from one call are
    /// joined by "; ". Some rows sit on an edge: GameStart(1000) reaches game analytics but
    /// GameStart(1001) does not. Durations go into names as steps: 119 gives 1sec and 360 gives
    /// 10sec for a tutorial, 120 and 359 both give 5min for a game, and GameFail with 0 sends no
    /// duration. One back end runs through the rows, so a row may depend on state left by those
    /// above it.
    /// </summary>
    static readonly IReadOnlyList<Row> Table =
    [
        new(b => b.GameLoaded(), "design GameLoaded()", "event GameLoaded()", "[GameLoaded]"),
        new(b => b.UIClick("go"), "design UIClick(ui_name=go)", "event UIClick(ui_name=go)", "[UIClick] go"),
        new(b => b.ScreenOpened("shop"), "", "", "[ScreenOpened] name: shop"),
        new(b => b.TutorialStepStart("3", Easy),
            "Start Tutorial_3_Easy||; Start _Tutorial_3|Easy|",
            "event TutorialStepActivated(stepName=3)",
            "[TutorialStepActivated][stepName: 3][difficulty: Easy]"),
        new(b => b.TutorialStepComplete("3", None, 119),
            "Complete Tutorial_3_1sec||; Complete _Tutorial_3||119",
            "event TutorialStepActivated(stepName=3)",
            "[TutorialStepComplete][stepName: 3][difficulty: None][timeSpendInSec: 119]"),
        new(b => b.TutorialSkipped("3", Hard, 360),
            "Fail Tutorial_3_Hard_10sec||; Fail _Tutorial_3|Hard|360",
            "",
            "[TutorialStepSkipped][stepName: 3][difficulty: Hard][timeSpendInSec: 360]"),
        new(b => b.TutorialComplete(Easy),
            "design TutorialComplete:Easy()", "event TutorialComplete()", "[TutorialComplete][difficulty: Easy]"),
        new(b => b.CurrencyAdd("coin", 2, "ad"),
            "", "event CurrencyAdd(typeId=coin, num=2, reason=ad)", "[CurrencyAdd][type: coin, num: 2, reason: ad]"),
        new(b => b.CurrencySpent("coin", 2, "x"),
            "", "event CurrentSpend(typeId=coin, num=2, reason=x)", "[CurrencySpent][type: coin, num: 2, reason: x]"),
        new(b => b.LevelStart(1000, true),
            "Start 1000||",
            "event LevelStart(levelIdx=1000, balanceVariant=B)",
            "[LevelStart][levelIdx: 1000 isBoss: True]"),
        new(b => b.LevelComplete(1001, false, 5, 3),
            "",
            "event LevelComplete(levelIdx=1001, balanceVariant=B)",
            "[LevelComplete][levelIdx: 1001 isBoss: False score: 5 stars: 3]"),
        new(b => b.LevelFailed(4, false, 5, 0),
            "Fail 4||",
            "event LevelFailed(levelIdx=4, balanceVariant=B)",
            "[LevelFailed][levelIdx: 4 isBoss: False score: 5 stars: 0]"),
        new(b => b.GameStart(1000, None),
            "Start Game_1000||", "", "[GameStart][totalGamesPlayed: 1000 difficulty: None]"),
        new(b => b.GameStart(1001, Easy), "", "", "[GameStart][totalGamesPlayed: 1001 difficulty: Easy]"),
        new(b => b.GameComplete(9, true, 7, None, 359),
            "Complete Game_7||; Complete Game_5min||",
            "",
            "[GameComplete][score: 9 isHighScore: True totalGamesPlayed: 7 difficulty: None]"),
        new(b => b.GameFail(9, false, 7, Hard, 120),
            "Fail Game_Hard_7||; Fail Game_Hard_5min||",
            "",
            "[GameFail][score: 9 isHighScore: False totalGamesPlayed: 7 difficulty: Hard timeSpendInSec: 120]"),
        new(b => b.GameFail(9, false, 7, Hard, 0),
            "Fail Game_Hard_7||", "", "[GameFail][score: 9 isHighScore: False totalGamesPlayed: 7 difficulty: Hard]"),
        new(b => b.IapSuccess("pack", "1"), "", "", ""),
        new(b => b.ReportScore(1, true), "", "", ""),
        new(b => b.SetChallengeScoreLimit(1), "", "", ""),
        new(b => b.IapFailed("p", "1", "no"),
            "", "event rc_non_subscription_purchase_event_failed(package_id=p, price=1, failed=False, reason=no)", ""),
        new(b => b.CustomEvent("e"), "design e()", "event e()", "[e]"),
        new(b => b.CustomEvent("e", new Dictionary<string, object?> { ["k"] = 1 }), "", "event e(k=1)", ""),
        new(b => b.CustomEventInt("e", 4), "design e(value=4)", "event e(value=4)", "[e][value:4]"),
        new(b => b.CustomEventString("e", "v"), "design e(value=v)", "event e(value=v)", "[e][value:v]"),
        new(b => b.CustomDesignEvent("shop", "", "skin", null),
            "design shop:skin()", "event shop(progression1=, progression2=skin)", "[CustomDesignEvent][shop,,skin,]"),
        new(b => b.CustomProgressionStart("a", "", "c"),
            "Start a||c", "event ProgressionStart(progression1=a, progression3=c)", "[CustomProgressionStart][a,c]"),
        new(b => b.CustomProgressionComplete("a", "", ""),
            "Complete a||", "event ProgressionComplete(progression1=a)", "[CustomProgressionComplete][a]"),
        new(b => b.CustomProgressionFail("a", "", ""),
            "", "event ProgressionFail(progression1=a)", "[CustomProgressionFail][a]"),
        new(b => b.SetUserProperty("n", "v"),
            "design user:n:v()", "userProperty n(value=v)", "[SetUserProperty] name: n v", "userProperty n(value=v)"),
        new(b => b.SetQVUserId("u"),
            "userId user_id(value=u)",
            "userId user_id(value=u)",
            "[SetUserProperty] userId: u",
            "userId user_id(value=u)"),
        new(b => b.SetQVUserId(""), "userId user_id(value=)", "", "[SetUserProperty] userId: "),
    ];

    [Fact]
    public void Each_back_end_sends_what_its_service_expects()
    {
        // The variant comes back in the level events as balanceVariant=B.
        using var app = StartWithRemote([.. Sampled, ("balance_variant_id", "B")]);

        Assert.Equal(Table.Select(row => row.Game), Sent(new AnalyticsBackendGA(), () => app.CallsTo("game")));
        Assert.Equal(
            Table.Select(row => row.Product), Sent(new AnalyticsBackendAmplitude(), () => app.CallsTo("product")));
        Assert.Equal(
            Table.Select(row => row.Mobile), Sent(new AnalyticsBackendFirebase(), () => app.CallsTo("mobile")));
        Assert.Equal(Table.Select(row => row.Console), Sent(new AnalyticsBackendEditor("s", "p", 1, 2), ConsoleLines));

        // The range cuts by length at both ends, so it relies on the line ending with the closing
        // tag.
        string[] ConsoleLines() =>
        [
            .. app.Log.Messages
                .Where(line => line.StartsWith(ConsolePrefix, StringComparison.Ordinal))
                .Select(line => line[ConsolePrefix.Length..^"</color>".Length]),
        ];
    }

    /// <summary>
    /// Calls made before Init are kept and come out by kind, not by time: the level start is made
    /// first and sent last, the user property is made last and sent first.
    /// </summary>
    [Fact]
    public void Game_analytics_is_set_up_first_then_gets_early_properties_design_events_and_progression_in_turn()
    {
        using var app = StartWithRemote(("game_analytics_custom_dimension_02", "blue"));
        var backend = new AnalyticsBackendGA();
        backend.LevelStart(1, false);
        backend.CustomEvent("early");
        backend.SetUserProperty("n", "v");

        backend.Init();
        // The second Init must add no calls and leave one error.
        backend.Init();

        Assert.Equal(
            [
                $"setting buildVersion(value={app.Platform.Device.Version})",
                "initialize ()",
                "subscribe mediationRevenue()",
                "setting advertisingIdTracking(value=False)",
                "setting customDimension02(value=blue)",
                "design user:n:v()",
                "design early()",
                "Start 1||",
            ],
            app.CallsTo("game"));
        Assert.EndsWith("already initialized", Assert.Single(app.Log.TakeErrors()).Message);
    }

    /// <summary>
    /// The first Init stores its decision as 1 or 0, and after the restart that number wins over
    /// the new rate: 100 then 0 still sends, 0 then 100 stays silent.
    /// </summary>
    [Theory]
    [InlineData(100, 0, true)]
    [InlineData(0, 100, false)]
    public void An_installation_keeps_its_first_sampling_decision(int firstRate, int laterRate, bool sends)
    {
        using var app = StartWithRemote(("amplitude_api_key", "key"), ("amplitude_sampling_rate", firstRate));
        new AnalyticsBackendAmplitude().Init();
        app.SetRemote("amplitude_sampling_rate", laterRate);
        app.Restart();
        // Waiting for the fetch lets the later rate arrive; otherwise the old rate alone could
        // explain the result.
        app.RunUntilFetched();

        var backend = new AnalyticsBackendAmplitude();
        backend.Init();
        backend.GameLoaded();

        Assert.Equal(sends, app.CallsTo("product").Contains("event GameLoaded()"));
        Assert.Equal(sends ? 1 : 0, app.Disk.Stored["IsAmplitudeEnabledForThisUser"]);
    }

    /// <summary>
    /// Held events have BufferLimit places, and the oldest give way. The loop sends the values 0 to
    /// BufferLimit + 2, three too many, so 0, 1 and 2 are dropped and 3 is the first to arrive.
    /// </summary>
    [Fact]
    public void Without_a_key_product_analytics_holds_back_only_the_newest_events()
    {
        using var app = StartWithRemote(("amplitude_sampling_rate", 100), ("amplitude_user_property_03", "c"));
        var backend = new AnalyticsBackendAmplitude();
        backend.Init();
        Assert.EndsWith("API key is empty", Assert.Single(app.Log.TakeErrors()).Message);
        backend.SetQVUserId("u");
        for (int i = 0; i < AnalyticsBackendWithBuffer.BufferLimit + 3; i++)
            backend.CustomEventInt("e", i);

        app.SetRemote("amplitude_api_key", "not-for-the-journal");
        app.Run(1);
        // An Init that failed for want of a key may be repeated, and this one sends what was held.
        backend.Init();

        string[] calls = [.. app.CallsTo("product").SkipWhile(call => call != "initialize ()").Skip(1)];
        Assert.Equal(
            ["userProperty firebaseVariant03(value=c)", "userId user_id(value=u)", "event e(value=3)"], calls[..3]);
        // The user property and the user id come on top of the events, so the id, although set
        // before them, neither takes one of their places nor falls out.
        Assert.Equal(AnalyticsBackendWithBuffer.BufferLimit + 2, calls.Length);
        Assert.DoesNotContain("not-for-the-journal", File.ReadAllText(app.PathOf("analytics.jsonl")));
    }

    /// <summary>
    /// Init runs before the first count, so what it sends belongs to no row. Building the list at
    /// once makes each call run a single time, however often the assertion reads the result.
    /// </summary>
    static IEnumerable<string> Sent(AnalyticsBackendBase backend, Func<string[]> received)
    {
        backend.Init();
        return [.. Table.Select(SentFor)];

        string SentFor(Row row)
        {
            // Counting before the call and taking the tail after it gives this row's sends alone;
            // with none, the join yields an empty text.
            int before = received().Length;
            row.Call(backend);
            return string.Join("; ", received()[before..]);
        }
    }

    /// <summary>
    /// Mobile has a default because just two rows, SetUserProperty and SetQVUserId("u"), expect
    /// anything there.
    /// </summary>
    sealed record Row(
        Action<AnalyticsBackendBase> Call, string Game, string Product, string Console, string Mobile = "");
}
