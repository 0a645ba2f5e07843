using System.Globalization;

namespace Bumpvale.Platform;

/// <summary>A remote value, which is a text, and its readings. A text that is no number reads as 0.</summary>
public readonly record struct RemoteValue(string StringValue)
{
    public long LongValue => long.TryParse(StringValue, CultureInfo.InvariantCulture, out long value) ? value : 0;

    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : 0;

    /// <exception cref="FormatException">The text means neither yes nor no.</exception>
    public bool BooleanValue => AsBoolean() ?? throw new FormatException($"'{StringValue}' is not a boolean.");

    public int? AsInt() => int.TryParse(StringValue, CultureInfo.InvariantCulture, out int value) ? value : null;

    /// <summary>The decimal mark may be a point or a comma.</summary>
    public float? AsFloat() =>
        float.TryParse(StringValue.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
        && float.IsFinite(value) ? value : null;

    public bool? AsBoolean() => StringValue.ToLowerInvariant() switch
    {
        "1" or "true" or "t" or "yes" or "y" or "on" => true,
        "0" or "false" or "f" or "no" or "n" or "off" or "" => false,
        _ => null,
    };
}
