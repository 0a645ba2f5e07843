namespace Bumpvale.Harness;

/// <summary>Counts what a piece of work allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes that any of three runs of <paramref name="work"/> allocated. Work that allocates does so in
    /// every run; the runtime's own work, which other tests' threads can set going, and a list that grows once to
    /// its working size, seldom fall into all of them.
    /// </summary>
    public static long LeastOfThree(Action work)
    {
        long least = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
