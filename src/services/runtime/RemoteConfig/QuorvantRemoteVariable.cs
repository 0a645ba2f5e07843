using Dynamic = Google.Protobuf.WellKnownTypes.Value;

namespace VXKit.RemoteConfig;

/// <summary>A game variable of the publisher's server.</summary>
/// <param name="Value">A bool, an int, a float, a text or null.</param>
public readonly record struct QuorvantRemoteVariable(string Key, object? Value)
{
    const double WholeNumberTolerance = 0.000001;

    /// <summary>
    /// Structures and lists become null; a whole number beyond the range of int becomes the nearest int.
    /// </summary>
    public static QuorvantRemoteVariable FromProto(string key, Dynamic? value) => new(key, value?.KindCase switch
    {
        Dynamic.KindOneofCase.BoolValue => value.BoolValue,
        Dynamic.KindOneofCase.NumberValue when Math.Abs(value.NumberValue % 1) < WholeNumberTolerance =>
            (int)value.NumberValue,
        Dynamic.KindOneofCase.NumberValue => (float)value.NumberValue,
        Dynamic.KindOneofCase.StringValue => value.StringValue,
        _ => null,
    });
}
