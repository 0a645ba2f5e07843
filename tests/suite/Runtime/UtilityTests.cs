/*
 * Checks the small helpers of the kit one by one: formatting of numbers and durations, parsing,
 * device queries, timed waits, rotation, growth by level, file trees and the audio watchdog. They
 * share one running app without scenes or services, which gives them its log, clock, data
 * directory and local device settings.
 */
using System.Globalization;
using VXKit;
using VXKit.Extentions;
using VXKit.IosCompability;

namespace Bumpvale.Tests.Runtime;

public sealed class UtilityTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case starts its own
    /// app and Dispose ends it. Log entries and device settings do not carry over.
    /// </summary>
    readonly TestApp _app = TestApp.Start(new TestSetup().WithoutScenes().WithOnlyServices());

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-0.3, "0")]
    [InlineData(999, "999")]
    [InlineData(1500, "1.5K")]
    [InlineData(25_340_000, "25.3M")]
    [InlineData(123_456e6, "123G")]
    [InlineData(2e54, "2MYY")]
    [InlineData(2e57, "2x10^19")]
    [InlineData(2e300, "2Googol")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NaN, "NaN")]
    public void Numbers_are_shortened(double value, string text) => Assert.Equal(text, value.ToStringShorten());

    /// <summary>
    /// The value is digits times ten to the power of zeros. Further decimals are cut off, not
    /// rounded: 1,234,567 gives 1.234 and not 1.235. Units go up by three zeros: "aa" is the 5th,
    /// "Aa" the 31st and "Zz" the 706th, after which names have three letters. Only the padded form
    /// keeps trailing zeros.
    /// </summary>
    [Theory]
    [InlineData(999, 0, "999", "999")]
    [InlineData(1_234_567, 0, "1.234 M", "1.234 M")]
    [InlineData(12, 5, "1.2 M", "1.200 M")]
    [InlineData(100_050, 0, "100.05 k", "100.050 k")]
    [InlineData(10, 15, "10 aa", "10.000 aa")]
    [InlineData(1, 3 * 31, "1 Aa", "1.000 Aa")]
    [InlineData(1, 3 * 706, "1 Zz", "1.000 Zz")]
    [InlineData(1, 3 * 708, "1 aab", "1.000 aab")]
    public void Big_integers_are_shortened(int digits, int zeros, string trimmed, string padded)
    {
        var value = digits * BigInteger.Pow(10, zeros);
        Assert.Equal((trimmed, padded), (value.ToStringShorten(), value.ToStringShortenText()));
    }

    /// <summary>
    /// Offsets are taken into account, so 12:00 at +02:00 equals 10:00 UTC and gives 0. An end
    /// before the start, an unreadable text and a null each give null.
    /// </summary>
    [Theory]
    [InlineData("2027-01-04T10:00:00Z", "2027-01-04T10:01:30Z", 90.0)]
    [InlineData("2027-01-04T10:00:00Z", "2027-01-04T12:00:00+02:00", 0.0)]
    [InlineData("2027-01-04T10:00:01Z", "2027-01-04T10:00:00Z", null)]
    [InlineData("soon", "2027-01-04T10:00:00Z", null)]
    [InlineData("2027-01-04T10:00:00Z", null, null)]
    public void A_safe_duration_is_never_negative_and_never_raises(string from, string? to, double? seconds) =>
        Assert.Equal(seconds, TimeUtils.GetDurationSafe(from, to)?.TotalSeconds);

    [Fact]
    public void The_kit_logger_stays_silent_even_when_switched_on_and_forced()
    {
        VXLoggerSettings.i.isLog = true;
        int before = _app.Log.Messages.Count;

        VXLogger.Log("secret token", isSensitiveData: true, isForced: true);
        VXLogger.LogError("broken", isForced: true);

        Assert.Equal(before, _app.Log.Messages.Count);
    }

    [Fact]
    public void A_query_is_unescaped_and_its_malformed_pairs_are_skipped()
    {
        // The later "a" replaces the earlier one. A part without an equals sign and a part with
        // two are left out, and each logs an error that ends with the part itself.
        Assert.Equal(new() { ["a"] = "2", ["b"] = " x" }, UrlUtils.ParseQueryString("?a=1&b=%20x&c&d=e=f&a=2"));
        Assert.Equal(["c", "d=e=f"], _app.Log.TakeErrors().Select(error => error.Message.Split(": ")[^1]));
    }

    [Theory]
    [InlineData(34, 3 << 20, 8 << 20, null)]
    [InlineData(17, 3 << 20, 8 << 20, null)]
    [InlineData(34, 5, 0, "[StorageChecker] Invalid values. free=5, total=0")]
    public void Storage_is_measured_on_old_and_new_systems(
        int apiLevel, long freeBytes, long totalBytes, string? warning)
    {
        _app.SetLocalServices("device", new { apiLevel, freeBytes, totalBytes });

        bool measured = StorageChecker.TryGetStorageInfo(out var info);

        // With 8 MB in total and 3 MB free, 5 MB are in use, on either API level. A total of zero
        // fails and leaves the figures at 0.
        Assert.Equal(warning is null ? (true, 3, 5) : (false, 0, 0), (measured, info.FreeMB, info.UsedMB));
        // Only the start of the warning is compared. When none was logged, the null-conditional
        // access skips the slice, so the length of a null warning is never asked for.
        Assert.Equal(warning, _app.Log.Warnings.SingleOrDefault()?[..warning!.Length]);
    }

    [Fact]
    public void Storage_figures_are_this_machines_and_a_bad_path_only_warns()
    {
        Assert.True(StorageChecker.TryGetStorageInfo(out var info));
        Assert.Equal(new DriveInfo(_app.DataDirectory).TotalSize, info.TotalBytes);

        Assert.False(StorageChecker.TryGetStorageInfo(_app.PathOf("absent"), out _));
        Assert.StartsWith("[StorageChecker] Android StatFs failed", _app.Log.Warnings[0]);
    }

    [Fact]
    public void An_installed_app_is_started_and_any_other_is_looked_up_in_the_store()
    {
        _app.SetLocalServices("device", """{ "installedApps": ["org.present"] }""");

        Assert.True(AppInstallChecker.Launch("org.present", isOpenMarket: true));
        Assert.Null(_app.Platform.UrlOpener.LastOpened);
        AndroidAppStarter.StartApplication("org.absent&x=1");

        Assert.Equal(["org.present"], _app.Platform.Device.LaunchedApps);
        // The ampersand and equals sign are escaped, so the whole text stays inside the id and
        // adds no second parameter.
        Assert.Equal("?id=org.absent%26x%3D1", _app.Platform.UrlOpener.LastOpened!.Query);

        // From here on the bridge throws, and the check must answer false instead of passing the
        // exception on.
        _app.Platform.Bridge.Activity.Methods["getPackageManager"] = _ => throw new InvalidOperationException();
        Assert.False(AppInstallChecker.CheckAppInstallation("org.present"));
    }

    [Fact]
    public void Timed_waits_end_by_success_failure_or_real_time()
    {
        List<string> events = [];
        // Scaled time stands still, so the timeouts can only end by real time. The first three
        // waits finish at once, even with a limit of 0, and leave two events by 0.9 s. The last
        // two take one second each and are over by 2.1 s.
        Time.Scale = 0;

        var routine = RoutineRunner.StartRoutine(Waits());
        _app.Run(0.9f);
        Assert.Equal(["True 7", "False 0"], events);
        _app.Run(1.2f);

        Assert.Equal(["True 7", "False 0", "timed out", "False 0"], events);
        Assert.False(routine.IsRunning);

        IEnumerator<Wait> Waits()
        {
            yield return new WaitUntilWithTimeout(() => true, 0, () => events.Add("wrongly timed out"));
            yield return new WaitForTaskWithTimeout<int>(Task.FromResult(7), 0, Note);
            yield return new WaitForTaskWithTimeout<int>(Task.FromException<int>(new IOException()), 9, Note);
            yield return new WaitUntilWithTimeout(() => false, 1, () => events.Add("timed out"));
            yield return new WaitForTaskWithTimeout<int>(new TaskCompletionSource<int>().Task, 1, Note);
        }

        void Note(bool succeeded, int result) => events.Add($"{succeeded} {result}");
    }

    [Fact]
    public void Objects_turn_the_short_way_towards_a_target()
    {
        var turret = new SceneObject { Position = new(1, 1), Rotation = 170 };
        Assert.Equal(135, turret.LookAt2D_Angle(new(0, 2)), 0.01f);
        // The target is almost at the object's own position, where a direction means little, so
        // the angle is 0.
        Assert.Equal(0, turret.LookAt2D_Angle(new(0.999999f, 1)));

        // The target angle is 225, which is 55 degrees up from 170 and 305 the other way. The
        // first call turns by the full 40 to 210, and the second stops at 225 instead of
        // overshooting to 250.
        turret.LookAt2D(new(2, 0), rotSpeed: 40);
        Assert.Equal(210, turret.Rotation, 0.01f);
        turret.LookAt2D(new(2, 0), rotSpeed: 40);
        Assert.Equal(225, turret.Rotation, 0.01f);

        turret.LookRotation2D(new(1, -1));
        Assert.Equal(45, turret.Rotation, 0.01f);
        Assert.Equal(90, new SceneObject().AngleToLookAt(new(3, 8)), 0.01f);
    }

    /// <summary>
    /// Leading units that are zero are dropped, but a zero between others stays. Days are counted
    /// as hours, so one day and 7 seconds gives "24:0:7".
    /// </summary>
    [Theory]
    [InlineData("1:05:03", "1:5:3")]
    [InlineData("0:01:05", "1:5")]
    [InlineData("0:00:07", "7")]
    [InlineData("1.00:00:07", "24:0:7")]
    public void Durations_are_written_without_padding(string duration, string text) =>
        Assert.Equal(text, TimeSpan.Parse(duration, CultureInfo.InvariantCulture).ToStringFormatted());

    [Fact]
    public void Values_grow_level_by_level()
    {
        // An int is rounded at each level, with halves going up: 15, then 22.5 to 23, then 34.5 to
        // 35. Rounding only at the end would give 34.
        Assert.Equal(35, 10.Grow(3, 1.5f));
        Assert.Equal(2.25, 1.0.Grow(2, 1.5, isMoreThanOne: false));
        // By default a level adds at least one, so 1 goes to 2, then 3, then 4.5. With that
        // switched off above, 1 simply becomes 1.5 and then 2.25.
        Assert.Equal(4.5m, 1m.Grow(3, 1.5m));
    }

    [Fact]
    public void Folders_are_walked_and_deleted_without_following_links()
    {
        string root = _app.PathOf("tree");
        string[] files = [Path.Combine(root, "inner", "a.txt"), _app.PathOf("outside/kept.txt"), $"{root}.meta"];
        foreach (string file in files)
        {
            VXFiles.PrepareDirectories(file, isFile: true);
            File.WriteAllText(file, "");
        }
        // Creating a symbolic link can need extra rights on Windows, so the link is left out
        // there.
        if (!OperatingSystem.IsWindows())
            Directory.CreateSymbolicLink(Path.Combine(root, "link"), _app.PathOf("outside"));
        List<string> visited = [];

        VXFiles.HandleRecursively(root, visited.Add, null);
        VXFiles.DeleteDirectoryRecursively(root);

        Assert.Equal([files[0]], visited);
        // Of the three files and the root only the one outside the tree remains. The sibling .meta
        // file goes with the directory, and the link's target is untouched.
        Assert.Equal([files[1]], files.Append(root).Where(Path.Exists));
    }

    [Fact]
    public void The_audio_watchdog_reports_only_a_sound_that_does_not_end()
    {
        int stalls = 0;
        var watchdog = AudioBugDetector.Load(true);
        watchdog.Init(() => stalls++);
        _app.Run(8);
        Assert.Equal(0, stalls);

        // At this pitch the sound takes a hundred times as long to play, so it does not end in
        // time and a stall must be reported within two seconds.
        watchdog.Source!.Pitch = 0.01f;
        _app.RunUntil(() => stalls == 1, 2);
    }
}
