using System.Text.Json;
using System.Text.Json.Serialization;

namespace KorvelSDK.MathUtils;

/// <summary>The coefficients of a <see cref="FormulaCalculator"/>.</summary>
public sealed record FormulaCoefs(
    [property: JsonPropertyName("a")] float A,
    [property: JsonPropertyName("b")] float B,
    [property: JsonPropertyName("c")] float C,
    [property: JsonPropertyName("d")] float D)
{
    public static FormulaCoefs? FromJson(string json) => JsonSerializer.Deserialize<FormulaCoefs>(json);
}

/// <summary>Evaluates (a x + b) to the power c, plus d.</summary>
public sealed class FormulaCalculator(float a, float b, float c, float d)
{
    public FormulaCalculator(FormulaCoefs coefs) : this(coefs.A, coefs.B, coefs.C, coefs.D) { }

    /// <summary>Truncated toward zero. Beyond the range of an int it gives the nearest bound, and for NaN 0.</summary>
    public int Calculate(int x) => double.ConvertToInteger<int>(Math.Pow(a * x + b, c) + d);
}
