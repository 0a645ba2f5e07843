namespace KorvelSDK.Utils;

public static class EnumUtils
{
    /// <summary>The defined member of exactly this name or number, else the default.</summary>
    public static T GetEnumValueOrDefault<T>(string? name, T defaultValue) where T : struct, Enum =>
        Enum.TryParse(name, out T value) && Enum.IsDefined(value) ? value : defaultValue;
}
