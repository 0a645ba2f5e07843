/*
 * Plays the game with random taps from a fixed seed and checks after every move that the clock
 * runs or stands still as the open screen demands. RandomTapper picks the moves, and the names of
 * all controls reachable along the way are collected in one set. At the end that set must hold the
 * ways on from each screen, so a run that got stuck early fails.
 */
using Bumpvale.Content;
using Plinkara.Scripts;
using Xunit.Abstractions;

namespace Bumpvale.Tests.Screens;

public sealed class RandomTapperTests(ITestOutputHelper output)
{
    // A longer run, such as 50000 moves, can be asked for through BUMPVALE_TAPPER_MOVES.
    const int DefaultMoves = 1500;
    const int MovesBetweenChecks = 250;

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void Tapping_at_random_logs_no_error_and_never_strands_the_player(int seed, int tutorialType)
    {
        var setup = new TestSetup { FirstScene = GameScene.Name, Seed = seed }
            .HeldInHand()
            .WithRemote("tutorial_type", tutorialType)
            .WithRemote("show_undo_button", true)
            .WithAds(new() { CloseAfterSeconds = 0.2f, RewardAfterSeconds = 0.4f });
        setup.Prefs[StoredGame.Key] = new SaveData { coins = 1500 }.ToJson();
        using var app = TestApp.Start(setup);
        var tapper = new RandomTapper(app, seed);
        HashSet<string> seen = [];

        int moves = int.TryParse(Environment.GetEnvironmentVariable("BUMPVALE_TAPPER_MOVES"), out int asked)
            ? asked
            : DefaultMoves;
        for (int move = 1; move <= moves; move++)
        {
            tapper.MakeMove();
            seen.UnionWith(app.ReachableControls.Select(control => control.SceneObject.Name));
            var gui = GUIManager.instance;
            Assert.Equal(gui.pauseGUI.SceneObject.Active || gui.tutorialGUI.SceneObject.Active ? 0 : 1, Time.Scale);
            // Random taps alone may seldom finish a turn, so one is played on purpose every 250
            // moves: six times in the default 1500.
            if (move % MovesBetweenChecks == 0)
                tapper.PlayOneTurn();
        }

        Assert.Superset(new HashSet<string>([.. RandomTapper.WaysOn, "Language", "rainbow", "Undo"]), seen);
        output.WriteLine($"Seed {seed}: {moves} moves in {Time.Unscaled / 60:F1} minutes of the app's time.");
    }
}
