namespace KorvelSDK.Utils;

/// <summary>Reads enumeration members from text.</summary>
public static class EnumUtils
{
    /// <summary>The defined member of exactly this name or number, else the default.</summary>
    public static T GetEnumValueOrDefault<T>(string? name, T defaultValue) where T : struct, Enum =>
        Enum.TryParse(name, out T value) && Enum.IsDefined(value) ? value : defaultValue;
}
