using KorvelSDK.Events.Responses;

namespace KorvelSDK.Preloader;

/// <summary>A progress from 0 to 1 that grows with time alone.</summary>
public sealed class FakeLoadingBar : Component
{
    public FloatResponseEvent onProgressUpdate = new();

    /// <summary>In seconds.</summary>
    public float maxExpectedLoadingTime = 10;

    float elapsedTime;

    protected override void OnFixedStep()
    {
        if (elapsedTime >= maxExpectedLoadingTime)
            return;

        elapsedTime += Time.FixedDelta;
        onProgressUpdate.Invoke(MathF.Min(elapsedTime / maxExpectedLoadingTime, 1));
    }
}
