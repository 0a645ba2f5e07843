using System.Diagnostics;
using System.Globalization;
using Bumpvale.Harness;
using Plinkara.Scripts;

namespace Bumpvale.Bench;

/// <summary>
/// Plays whole games with random and with sensible aiming, and prints how far each kind gets. The row pool is right
/// when random aiming loses within a few dozen rows and sensible aiming gets clearly further.
/// </summary>
static class PoolTrial
{
    // A game that gets this far counts as having got this far: the volleys of a longer one take minutes each.
    const int RowLimit = 300;

    // A share of the machine: the games are independent, but the machine is not ours alone.
    const int Parallelism = 4;

    public static void Run(int gamesPerAim)
    {
        var clock = Stopwatch.StartNew();
        foreach (var (name, aim) in new (string, Func<ScriptedPlayer, Func<float>>)[]
            { ("random", player => player.RandomAngle), ("sensible", player => player.SensibleAngle) })
        {
            var rows = Enumerable.Range(1, gamesPerAim).AsParallel().WithDegreeOfParallelism(Parallelism).Select(seed => Play(seed, aim)).ToArray();
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{name}: {rows.Length} games, rows mean {rows.Average():F1}, median {Median(rows)}, " +
                $"range {rows.Min()}-{rows.Max()}, {rows.Count(row => row >= RowLimit)} stopped at {RowLimit}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{clock.Elapsed.TotalSeconds:F0} s"));
    }

    static int Play(int seed, Func<ScriptedPlayer, Func<float>> aim)
    {
        // Ads and the booster would only interrupt; what is measured is the board. The game is the one that a player
        // starts from a game in progress, which leaves the board to the pool alone.
        using var app = TestApp.Start((Board.Quiet with { Seed = seed }).ToSetup()
            .WithoutAdFill()
            .WithoutServices(typeof(Quorvant.Meta.QuorMeta)));
        app.WaitForTurn();
        app.Do(GameManager.instance.StartNewGame);
        app.WaitForTurn();
        var player = new ScriptedPlayer(app, seed);
        return player.PlayGame(aim(player), RowLimit);
    }

    static int Median(int[] values) => values.Order().ElementAt(values.Length / 2);
}
