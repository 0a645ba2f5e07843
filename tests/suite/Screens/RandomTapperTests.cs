using Bumpvale.Content;
using Plinkara.Scripts;
using Xunit.Abstractions;

namespace Bumpvale.Tests.Screens;

public sealed class RandomTapperTests(ITestOutputHelper output)
{
    // A longer run, such as 50000 moves, can be asked for through BUMPVALE_TAPPER_MOVES.
    const int DefaultMoves = 1500;
    const int MovesBetweenChecks = 250;

    /// <summary>The controls that lead towards a game, the most direct first.</summary>
    static readonly IReadOnlyList<string> WaysOn =
        ["txt_play", "txt_play_again", "txt_resume", "txt_no_thanks", "txt_cancel", "txt_got_it", "back"];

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
        var chance = new Chance(seed);
        HashSet<string> seen = [];

        int moves = int.TryParse(Environment.GetEnvironmentVariable("BUMPVALE_TAPPER_MOVES"), out int asked)
            ? asked
            : DefaultMoves;
        for (int move = 1; move <= moves; move++)
        {
            MakeMove(app, chance);
            seen.UnionWith(app.ReachableControls.Select(control => control.SceneObject.Name));
            var gui = GUIManager.instance;
            Assert.Equal(gui.pauseGUI.SceneObject.Active || gui.tutorialGUI.SceneObject.Active ? 0 : 1, Time.Scale);
            if (move % MovesBetweenChecks == 0)
                PlayOneTurn(app, chance);
        }

        Assert.Superset(new HashSet<string>([.. WaysOn, "Language", "rainbow", "Undo"]), seen);
        output.WriteLine($"Seed {seed}: {moves} moves in {Time.Unscaled / 60:F1} minutes of the app's time.");
    }

    static void MakeMove(TestApp app, Chance chance)
    {
        var controls = app.ReachableControls;
        switch (chance.Range(0, 100))
        {
            case < 45 when controls.Count > 0:
                app.Tap(controls[chance.Range(0, controls.Count)].SceneObject);
                break;
            case < 75:
                app.Tap(Anywhere());
                break;
            case < 85:
                app.Drag(Anywhere(), Anywhere());
                break;
            case < 92:
                app.PressKey(Key.Back);
                break;
            case < 95 when GameManager.instance.IsGameRunning && Time.Scale > 0 && !app.App.IsPaused:
                // Left to itself the tapper restarts long before it could lose.
                app.Do(GameManager.instance.GameOver);
                break;
            default:
                app.Run(2);
                break;
        }
        app.Step(chance.Range(1, 20));

        Vector2 Anywhere() => new(chance.Range(0, Screen.Width), chance.Range(0, Screen.Height));
    }

    /// <summary>Finds the way back to the board as a person would, and fires a volley there.</summary>
    static void PlayOneTurn(TestApp app, Chance chance)
    {
        int volleys = -1;
        for (int attempt = 0; attempt < 100; attempt++)
        {
            app.Run(0.5f);
            if (volleys >= 0 && ShootHandler.instance.VolleysFired > volleys)
                return;

            var controls = app.ReachableControls;
            if (WaysOn.Select(app.FindControl).FirstOrDefault(control => control is not null) is { } wayOn)
            {
                app.Tap(wayOn.SceneObject);
            }
            else if (app.FindControl("pause") is not null)
            {
                volleys = ShootHandler.instance.VolleysFired;
                app.Tap(Screen.Size / 2);
            }
            else if (controls.Count > 0)
            {
                app.Tap(controls[chance.Range(0, controls.Count)].SceneObject);
            }
        }

        Assert.Fail($"Stranded at: {string.Join(" | ", app.VisibleTexts.Select(text => text.Value))}");
    }
}
