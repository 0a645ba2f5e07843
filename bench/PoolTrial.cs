using System.Diagnostics;
using System.Globalization;
using Bumpvale.Harness;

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
        foreach (bool aimsSensibly in new[] { false, true })
        {
            int[] rows = [.. Enumerable.Range(1, gamesPerAim).AsParallel().WithDegreeOfParallelism(Parallelism)
                .Select(seed => ScriptedPlayer.PlayNewGame(seed, aimsSensibly, RowLimit))];
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{(aimsSensibly ? "sensible" : "random")}: {rows.Length} games, rows mean {rows.Average():F1}, " +
                $"median {Median(rows)}, range {rows.Min()}-{rows.Max()}, {rows.Count(row => row >= RowLimit)} " +
                $"stopped at {RowLimit}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{clock.Elapsed.TotalSeconds:F0} s"));
    }

    static int Median(int[] values) => values.Order().ElementAt(values.Length / 2);
}
