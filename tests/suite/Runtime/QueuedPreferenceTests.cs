/*
 * Shows how preference writes travel through the queue of MainThreadDispatcher. PrefsManager puts
 * a write in the queue, a frame drains it into Prefs, and only then do reads see it, while
 * PrefsManagerCached answers at once. Closing the app has to drain what is left, and the last
 * tests put damaged or unusual texts straight into Prefs to check how they are read.
 */
using System.Globalization;
using QuorvantSDK;
using VXKit;

namespace Bumpvale.Tests.Runtime;

public sealed class QueuedPreferenceTests : IDisposable
{
    readonly TestApp _app = TestApp.Start(TestSetup.Services.WithOnlyServices(typeof(MainThreadDispatcher)));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Writes_show_after_the_next_drain_in_their_order_and_cached_booleans_at_once()
    {
        PrefsManager.SetInt("count", 5);
        PrefsManager.SetInt("gone", 1);
        // The order matters: were the delete carried out before the write above it, the key would
        // still exist after the drain.
        PrefsManager.DeleteKey("gone");
        PrefsManagerCached.SetBool("flag", true);
        Assert.Equal(0, PrefsManager.GetInt("count"));
        Assert.False(PrefsManager.GetBool("flag"));
        Assert.True(PrefsManagerCached.GetBool("flag"));

        _app.Step();

        Assert.Equal(5, Prefs.GetInt("__count"));
        // A stored 5 is not true for a boolean, and the default of true is not used because the
        // key exists.
        Assert.False(PrefsManager.GetBool("count", true));
        Assert.False(PrefsManager.HasKey("gone"));
        Assert.True(PrefsManager.GetBool("flag"));
    }

    [Fact]
    public void Writes_that_are_still_queued_when_the_app_closes_are_kept()
    {
        // The eight extra ticks are 800 nanoseconds, which a format that stops at seconds or
        // milliseconds would lose. In the same way 0.1 + 0.2 needs 17 digits to come back as the
        // same double.
        var date = new DateTime(2027, 3, 4, 5, 6, 7).AddTicks(8);
        _app.Step();
        MainThreadDispatcher.Enqueue(() => throw new InvalidOperationException());
        PrefsManager.SetDouble("ratio", 0.1 + 0.2);
        // The failing action stands ahead of the writes, and this one joins the queue only while
        // the app quits. Both values must still be stored.
        LifecycleEvents.QuitEvent += () => PrefsManager.SetDateTime("left", date);

        _app.Restart();

        Assert.Single(_app.Log.TakeErrors());
        Assert.Equal(0.1 + 0.2, PrefsManager.GetDouble("ratio"));
        Assert.Equal(date, PrefsManager.GetDateTime("left"));
    }

    [Fact]
    public void Actions_from_many_threads_all_arrive()
    {
        int count = 0;
        // The increment is not atomic, so the total is right only because the drain runs the
        // actions one after another. Only the queueing happens in parallel.
        Parallel.For(0, 5000, _ => MainThreadDispatcher.Enqueue(() => count++));

        _app.Step();

        Assert.Equal(5000, count);
    }

    /// <summary>
    /// The two numbers parse, but as tick counts they lie outside DateTime, which runs from 0 to
    /// about 3.16 × 10^18.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("-1")]
    [InlineData("9000000000000000000")]
    public void A_damaged_date_reads_as_the_default_and_is_logged(string stored)
    {
        Prefs.SetString("__seen_dt", stored);

        Assert.Equal(DateTime.UnixEpoch, PrefsManager.GetDateTime("seen", DateTime.UnixEpoch));
        Assert.Contains("__seen_dt", Assert.Single(_app.Log.Warnings));
    }

    /// <summary>
    /// Point and comma both separate the fraction, which is cut off and not rounded. The third
    /// number is too big for a long, and a text that is no number gives the default of -1.
    /// </summary>
    [Theory]
    [InlineData("12.7", "12")]
    [InlineData("12,7", "12")]
    [InlineData("1.5E+20", "150000000000000000000")]
    [InlineData("twelve", "-1")]
    public void A_big_integer_is_the_whole_part_of_the_stored_number(string stored, string expected)
    {
        Prefs.SetString("__big", stored);

        Assert.Equal(BigInteger.Parse(expected, CultureInfo.InvariantCulture), PrefsManager.GetBigInteger("big", -1));
    }
}
