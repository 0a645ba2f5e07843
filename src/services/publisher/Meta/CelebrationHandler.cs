/*
 * Holds six integers that the base class parses from a comma-separated reply and hands to Take one
 * by one. Each property reads a fixed place, so the order of the list is the contract.
 */
namespace Quorvant.Meta;

/// <summary>How earned coins would be celebrated. The meta layer does not create one.</summary>
public sealed class CelebrationHandler() : ConfiguredHandler("android/celebration-configuration", ValueCount)
{
    const int ValueCount = 6;

    readonly int[] _values = new int[ValueCount];

    /// <summary>
    /// An empty reply makes the handler ready with every value at -1, yet leaves it off.
    /// </summary>
    public override bool IsOn => IsReady && !string.IsNullOrWhiteSpace(Parameters);

    public int CoinSizePercentage => _values[0];

    public int CoinUpscalingPercentage => _values[1];

    public int CoinMeanAmountForSmall => _values[2];

    public int CoinMeanAmountForMedium => _values[3];

    public int CoinMeanAmountForBig => _values[4];

    public int SinglePulseDuration => _values[5];

    /// <exception cref="NotImplementedException">Always.</exception>
    public override void Dispose() => throw new NotImplementedException();

    protected override void Take(int index, int value) => _values[index] = value;
}
