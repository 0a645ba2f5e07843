/*
 * Checks how KorvelEventTracker picks its back ends from remote flags, counts games and keeps a
 * session. Each test starts an app through StartWithRemote, drives the static tracker, then reads
 * analytics records or stored Prefs. Counts live in Prefs, so they carry over a Crash as long as a
 * Step has come before it.
 */
using KorvelSDK.EventTracker;
using KorvelSDK.EventTracker.Backends;
using static Bumpvale.Tests.Framework.FrameworkSetup;

namespace Bumpvale.Tests.Framework;

public sealed class EventTrackerTests
{
    [Theory]
    [InlineData(false, false, "mobile")]
    [InlineData(true, false, "mobile game")]
    [InlineData(true, true, "mobile game product")]
    public void Remote_flags_choose_the_back_ends_once(bool game, bool product, string services)
    {
        using var app = StartWithRemote(
            ("game_analytics_enabled", game),
            ("amplitude_enabled", product),
            ("amplitude_api_key", "key"),
            ("amplitude_sampling_rate", 100));

        KorvelEventTracker.Init();
        // The repeated Init must add neither a back end nor a session: a second set would double
        // the user_id records, and the session count would read 2.
        KorvelEventTracker.Init();
        KorvelEventTracker.SetQVUserId("u");

        Assert.Equal(services.Split(' '), app.Platform.Analytics.Named("user_id").Select(record => record.Service));
        Assert.Equal(1, Prefs.GetInt("KORVEL_STATS_TOTAL_SESSIONS_PLAYED"));
    }

    [Fact]
    public void Games_are_counted_by_outcome_and_difficulty_even_before_the_tracker_sends_anything()
    {
        using var app = StartWithRemote(("game_analytics_enabled", true));
        KorvelEventTracker.GameStart(Difficulty.Hard);
        KorvelEventTracker.GameStart(Difficulty.Easy);
        // This step lets the first two counts reach the disk before the crash. Hard then goes from
        // 1 to 2 after Init, and the total is 2 + 1 = 3.
        app.Step();
        app.Crash();
        app.RunUntilFetched();

        KorvelEventTracker.Init();
        KorvelEventTracker.GameStart(Difficulty.Hard);
        KorvelEventTracker.GameFail(5, false, Difficulty.Hard, 0);
        KorvelEventTracker.GameComplete(5, false, Difficulty.Hard, 0);

        Assert.Equal(
            ["Start Game_Hard_2||", "Fail Game_Hard_1||", "Complete Game_Hard_1||"],
            app.CallsTo("game").Where(call => call.Contains('|')));
        Assert.Equal(3, Prefs.GetInt("KORVEL_STATS_TOTAL_GAMES_PLAYED"));
        Assert.Equal(1, Prefs.GetInt("KORVEL_STATS_TOTAL_GAMES_Start_BY_DIFFICULTY_Easy"));
    }

    [Fact]
    public void A_session_has_an_id_of_its_own_and_stores_its_length_once_a_second()
    {
        using var app = StartWithRemote();
        KorvelEventTracker.Init();
        app.Step();
        int writes = app.Disk.WriteCount;
        string firstId = Prefs.GetString("KORVEL_SESSION_ID");

        // In 3.5 seconds three whole seconds pass, giving three writes and a stored length of 3;
        // the half second is lost in the crash.
        app.Run(3.5f);
        app.Crash();
        KorvelEventTracker.Init();

        Assert.Equal((3, writes + 3), (Prefs.GetInt("KORVEL_SESSION_LENGTH"), app.Disk.WriteCount));
        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", firstId);
        Assert.NotEqual(firstId, Prefs.GetString("KORVEL_SESSION_ID"));
    }
}
