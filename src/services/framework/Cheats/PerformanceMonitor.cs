/*
 * Counts frames and their duration in OnFrame, while a routine wakes at each interval, reports the
 * average rate with the heap size, and resets both totals. Disabling stops the routine but keeps
 * the totals, so the first report after enabling again can include earlier frames.
 */
using KorvelSDK.Events.Responses;

namespace KorvelSDK.Cheats;

/// <summary>Reports the frame rate and the size of the managed heap, again and again.</summary>
public sealed class PerformanceMonitor : Component
{
    const float BytesPerMegabyte = 1024 * 1024;

    /// <summary>In seconds of scaled time.</summary>
    public float updateInterval = 1;

    public StringResponseEvent onPerformanceUpdated = new();

    int frames;
    float timeElapsed;

    protected override void OnEnabled() => StartRoutine(Report());

    protected override void OnDisabled() => StopAllRoutines();

    protected override void OnFrame()
    {
        frames++;
        // Unscaled, so slow motion does not distort the rate: at half speed an interval of 1 lasts
        // 2 real seconds, and 120 frames still give 60.0.
        timeElapsed += Time.UnscaledDelta;
    }

    IEnumerator<Wait> Report()
    {
        while (true)
        {
            yield return Wait.Seconds(updateInterval);
            float megabytes = GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte;
            onPerformanceUpdated.Invoke(
                FormattableString.Invariant($"FPS: {frames / timeElapsed:F1}\nMemory: {megabytes:F1} MB"));
            (frames, timeElapsed) = (0, 0);
        }
    }
}
