/*
 * Checks that preferences survive failed writes, killed processes, damaged files and slow disks. A
 * save writes prefs.json first and then prefs.backup.json, each through a temporary file that is
 * synced and renamed into place; loading turns to the backup when the main file is damaged. Save
 * waits until the write is over, and Open makes a new PreferenceFile on the same folder, so what
 * it loads comes from disk and not from memory. FaultyDisk supplies the failures and pauses.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Snapshot = System.Collections.Generic.IReadOnlyDictionary<string, object>;

namespace Bumpvale.Tests.Storage;

public sealed class PreferenceFileTests : IDisposable
{
    static readonly Snapshot Old = new Dictionary<string, object> { ["coins"] = 37, ["save"] = "old board" };
    static readonly Snapshot New = new Dictionary<string, object> { ["coins"] = 38, ["save"] = "new board" };

    readonly TemporaryFolder _folder = new();
    readonly RecordedLog _log = new();

    string MainPath => _folder.PathOf("prefs.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_come_back_with_their_types_from_a_file_in_the_documented_form()
    {
        var values = new Dictionary<string, object>
        {
            ["least"] = int.MinValue,
            ["whole"] = 2f,
            ["third"] = 1f / 3,
            ["nan"] = float.NaN,
            ["below all"] = float.NegativeInfinity,
            ["ключ \"1\""] = "{\"a\":\n\0 😀}",
            [""] = "",
        };

        Save(values);

        Assert.Equal(values, Open().Load());
        var json = JsonNode.Parse(File.ReadAllText(MainPath))!;
        Assert.Equal(int.MinValue, (int)json["int"]!["least"]!);
        Assert.Equal(2f, (float)json["float"]!["whole"]!);
        Assert.Equal("", (string?)json["string"]![""]);
        Assert.Empty(_log.Warnings);
    }

    [Fact]
    public void Half_of_a_surrogate_pair_does_not_cost_the_other_values()
    {
        // A lone surrogate has no valid UTF-8 form. Nothing is asked of that string itself, just
        // that the coins beside it survive.
        Save(new Dictionary<string, object> { ["name"] = "cut \ud83d", ["coins"] = 37 });

        Assert.Equal(37, Open().Load()["coins"]);
    }

    [Fact]
    public void A_failure_at_each_file_operation_leaves_the_store_wholly_old_or_wholly_new()
    {
        var healthy = new FaultyDisk();
        Save(Old, healthy);
        Assert.Equal(["create", "write", "sync", "rename"], healthy.Operations[..4]);

        for (int operation = 0; operation < healthy.Operations.Count; operation++)
        {
            // A healthy save puts both files back to the old values before each failure.
            Save(Old);
            Save(New, new FaultyDisk { FailsFrom = operation });

            var log = new RecordedLog();
            // The fourth operation renames the new main file into place. With operation at 3 that
            // rename fails and the old values load; at 4 it has succeeded, so the new ones load
            // even though the backup was never begun. The separate log leaves out the warnings of
            // the failed save.
            Assert.Equal(operation < 4 ? Old : New, new PreferenceFile(_folder.Root, log).Load());
            Assert.Empty(log.Warnings);
        }
    }

    [Fact]
    public void A_failure_at_each_step_of_a_recovery_loses_neither_the_good_copy_nor_the_damaged_file()
    {
        // The first two operations read the damaged file and the backup. Failures start after
        // them, since without the reads there would be nothing to recover.
        const int FirstOperationAfterReading = 2;
        for (int operation = FirstOperationAfterReading; operation < 16; operation++)
        {
            Save(Old);
            // The text differs in each round, so a damaged file kept from an earlier round cannot
            // satisfy the last check.
            string damage = $"damage {operation}";
            File.WriteAllText(MainPath, damage);

            Assert.Equal(Old, Open(new FaultyDisk { FailsFrom = operation }).Load());

            Assert.Equal(Old, Open().Load());
            Assert.Contains(damage, Directory.GetFiles(_folder.Root, "prefs.damaged-*.json").Select(File.ReadAllText));
        }
    }

    [Fact]
    public void A_process_killed_while_it_saves_leaves_a_whole_store_with_every_finished_flush()
    {
        for (int round = 1; round <= 4; round++)
        {
            // Runs this test assembly as a program, whose entry point is EndlessSaver, on the same
            // folder. Later rounds go on from the turn already stored.
            string[] arguments = [typeof(EndlessSaver).Assembly.Location, _folder.Root];
            var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
            using var saver = Process.Start(start)!;
            // A turn is printed once its writes are done, so the store may later hold this turn or
            // a newer one, but not an older one.
            int finished = int.Parse(saver.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);
            // Alternating rounds aim the kill at the main file and at the backup while their
            // temporary file exists.
            string beingWritten = _folder.PathOf(round % 2 == 0 ? "prefs.json.tmp" : "prefs.backup.json.tmp");
            bool caught = SpinWait.SpinUntil(() => File.Exists(beingWritten), TimeSpan.FromSeconds(30));
            saver.Kill();
            saver.WaitForExit();

            var stored = Open().Load();
            // Checked after the kill, so that a timeout does not leave the saver running.
            Assert.True(caught);
            Assert.InRange((int)stored["turn"], finished, int.MaxValue);
            // The snapshot can be rebuilt from its turn number, so a mixture of two saves would
            // show up as a difference.
            Assert.Equal(EndlessSaver.Snapshot((int)stored["turn"]), stored);
            Assert.Empty(_log.Warnings);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("\0\0\0\0")]
    [InlineData("""{"int": {"coins": 3""")]
    [InlineData("[]")]
    [InlineData("""{"int": {"coins": 1.5}}""")]
    [InlineData("""{"string": {"save": null}}""")]
    public void A_damaged_file_is_kept_aside_and_the_last_good_copy_is_used_with_one_warning(string damage)
    {
        Save(Old);
        Save(New);
        File.WriteAllText(MainPath, damage);

        Assert.Equal(New, Open().Load());
        // The second load must give the same values without adding to the single warning of the
        // first.
        Assert.Equal(New, Open().Load());

        Assert.Equal(damage, File.ReadAllText(_folder.PathOf("prefs.damaged-1.json")));
        Assert.Contains("the last good copy is used", Assert.Single(_log.Warnings));
    }

    [Fact]
    public void A_deleted_file_or_a_damaged_one_without_a_good_copy_starts_afresh()
    {
        File.WriteAllText(MainPath, "{");
        Assert.Empty(Open().Load());

        Save(Old);
        // The backup still exists here. A missing main file nevertheless means a fresh start, and
        // without a warning: the one expected below comes from the damaged file.
        File.Delete(MainPath);
        Assert.Empty(Open().Load());

        Assert.Contains("starts afresh", Assert.Single(_log.Warnings));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_full_or_read_only_disk_warns_once_and_a_later_flush_or_the_quit_catches_up(bool readOnly, bool quits)
    {
        var disk = new FaultyDisk { FailsFrom = 0, IsReadOnly = readOnly };
        var file = Open(disk);
        var app = new App(new() { Package = new(), Clock = new SteppedClock(), Preferences = file, Log = _log });
        // Three flushes fail in a row, but the warning may appear just once.
        for (int coins = 1; coins <= 3; coins++)
        {
            Prefs.SetInt("coins", coins);
            Flush();
        }

        Assert.False(File.Exists(MainPath));
        disk.FailsFrom = int.MaxValue;
        // Nothing new is set after the disk recovers, so the 3 must come from the save that failed
        // earlier.
        if (quits)
            app.Quit();
        else
            Flush();

        Assert.Equal(3, Open().Load()["coins"]);
        Assert.Contains("cannot be saved", Assert.Single(_log.Warnings));
        _log.ThrowIfErrors();

        void Flush()
        {
            // The order matters: the save is requested, a frame hands it to the file, and the wait
            // lets the write succeed or fail before the next step.
            Prefs.Save();
            app.RunFrame();
            file.WaitForWrites();
        }
    }

    [Fact]
    public void A_slow_disk_holds_up_no_flush_and_gets_only_the_newest_of_those_that_waited()
    {
        using var reached = new ManualResetEventSlim();
        using var released = new ManualResetEventSlim();
        var disk = new FaultyDisk
        {
            BeforeEach = () =>
            {
                // The hook holds the first disk operation until the test releases it. The event
                // then stays set, so later operations pass at once.
                reached.Set();
                Assert.True(released.Wait(TimeSpan.FromSeconds(30)));
            },
        };
        var file = Open(disk);

        file.BeginWrite(Old);
        // The first write must have reached the disk before the others are queued, or it could
        // itself be replaced by a newer one.
        reached.Wait();
        file.BeginWrite(Old);
        file.BeginWrite(New);
        released.Set();
        file.WaitForWrites();

        Assert.Equal(New, Open().Load());
        // One write makes two renames, for the main file and the backup. Four therefore mean two
        // writes: the first and the newest, with the one in between dropped; all three would make
        // six.
        Assert.Equal(4, disk.Operations.Count(operation => operation == "rename"));
    }

    [Fact]
    public void A_data_folder_serves_one_copy_of_the_game_at_a_time()
    {
        string directory = _folder.PathOf("not/there/yet");
        // Acquiring creates the missing folders and yields null while another holder exists.
        // Leaving the block releases the lock, so the next attempt succeeds.
        using (var first = DataFolderLock.TryAcquire(directory))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(directory));
        }

        using var next = DataFolderLock.TryAcquire(directory);
        Assert.NotNull(next);
    }

    PreferenceFile Open(Disk? disk = null) => new(_folder.Root, _log, disk ?? new Disk());

    void Save(Snapshot values, Disk? disk = null)
    {
        var file = Open(disk);
        file.BeginWrite(values);
        file.WaitForWrites();
    }
}
