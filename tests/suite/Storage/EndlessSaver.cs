namespace Bumpvale.Tests.Storage;

/// <summary>The suite's entry point: a process that saves without a break, for a test to kill.</summary>
static class EndlessSaver
{
    /// <summary>Large, so that the process spends its time in the middle of a write.</summary>
    public static Dictionary<string, object> Snapshot(int turn) =>
        new() { ["turn"] = turn, ["board"] = new string((char)('a' + turn % 26), 200_000) };

    static void Main(string[] args)
    {
        if (args is not [var directory])
            return;

        var file = new PreferenceFile(directory, new RecordedLog());
        for (int turn = (int)file.Load().GetValueOrDefault("turn", 0) + 1; ; turn++)
        {
            file.BeginWrite(Snapshot(turn));
            file.WaitForWrites();
            Console.WriteLine(turn);
        }
    }
}
