namespace Quorvant.Meta;

/// <summary>A running booster. All times are unscaled seconds.</summary>
public sealed class CoinBoosterData(float startTime, float duration, float value)
{
    /// <summary>The last seconds of a booster, in which it counts as expiring.</summary>
    public const float ExpiringPeriod = 10;

    float _compensationOffset;

    /// <summary>For the record only: what a coin is worth is the server's business.</summary>
    public float MultiplierValue => value;

    public bool IsExpired(float now) => Elapsed(now) >= duration;

    public bool IsExpiring(float now) => Elapsed(now) >= duration - ExpiringPeriod && !IsExpired(now);

    public float TimeToExpire(float now) => MathF.Max(duration - Elapsed(now), 0);

    /// <summary>Gives back time in which the player could not play.</summary>
    public void Compensate(float seconds) => _compensationOffset += seconds;

    /// <summary>Whole minutes and seconds: "9:05".</summary>
    internal static string ClockText(float seconds) =>
        FormattableString.Invariant($"{(int)seconds / 60:0}:{(int)seconds % 60:00}");

    float Elapsed(float now) => now - _compensationOffset - startTime;
}
