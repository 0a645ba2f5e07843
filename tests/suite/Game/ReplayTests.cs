/*
 * Plays up to twelve turns of a random game twice and compares the saved states turn by turn. The
 * board's seed varies while the player's stays 1, so a difference must come from the game's own
 * randomness.
 */
using Plinkara.Scripts;

namespace Bumpvale.Tests.Game;

public sealed class ReplayTests
{
    [Fact]
    public void The_same_seed_and_input_give_the_same_game()
    {
        Assert.Equal(Play(seed: 3), Play(seed: 3));
        Assert.NotEqual(Play(seed: 3), Play(seed: 4));
    }

    static List<string> Play(int seed)
    {
        using var app = TestApp.Play(new Board("3 v 3 - 3 | 3") { Balls = 8, Seed = seed });
        var player = new ScriptedPlayer(app, seed: 1);
        var saves = new List<string>();
        while (!app.IsLost && saves.Count < 12)
        {
            app.PlayTurn(player.RandomAngle());
            saves.Add(SaveStateController.instance.json);
        }
        return saves;
    }
}
