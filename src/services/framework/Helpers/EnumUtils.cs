namespace KorvelSDK.Utils;

/// <summary>Reads enumeration members from text.</summary>
public static class EnumUtils
{
    /// <summary>
    /// The defined member of exactly this name (case and all) or decimal number, else the default. Lists of names,
    /// blanks and signs other than a leading minus are no exact name.
    /// </summary>
    public static T GetEnumValueOrDefault<T>(string? name, T defaultValue) where T : struct, Enum
    {
        if (name is null)
            return defaultValue;
        if (Enum.GetNames<T>().Contains(name, StringComparer.Ordinal))
            return Enum.Parse<T>(name);
        return IsDecimal(name) && Enum.TryParse(name, out T value) && Enum.IsDefined(value) ? value : defaultValue;
    }

    static bool IsDecimal(string text)
    {
        var digits = text.AsSpan(text.StartsWith('-') ? 1 : 0);
        return !digits.IsEmpty && !digits.ContainsAnyExceptInRange('0', '9');
    }
}
