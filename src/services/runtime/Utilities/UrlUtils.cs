namespace VXKit;

/// <summary>Reads the query of an address.</summary>
public static class UrlUtils
{
    /// <summary>A later key replaces an earlier one. A part without exactly one "=" is logged and skipped.</summary>
    public static Dictionary<string, string> ParseQueryString(string? query)
    {
        var values = new Dictionary<string, string>();
        if (string.IsNullOrEmpty(query))
            return values;

        foreach (string part in (query[0] == '?' ? query[1..] : query).Split('&'))
        {
            if (part.Split('=') is [var key, var value])
                values[Uri.UnescapeDataString(key)] = Uri.UnescapeDataString(value);
            else
                Log.Error($"[UrlUtils][ParseQueryString] Skipping malformed query pair: {part}");
        }
        return values;
    }
}
