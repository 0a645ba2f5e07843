using VXKit;

/// <summary>Builds the addresses of the publisher's API.</summary>
public static class UrlBuilder
{
    public const string API_BASE_URL = "qv_api_base_url";
    public const string API_BASE_URL_DEFAULT = PublisherHosts.GameApi;

    static readonly AppLocal<FirebaseRemoteCachedValue<string>> apiBaseURL =
        new(() => new(API_BASE_URL, API_BASE_URL_DEFAULT));

    public static string ApiBaseUrl => apiBaseURL.Value.Value;

    public static string Build(string endpoint, IEnumerable<KeyValuePair<string, string>>? data) =>
        Build(ApiBaseUrl, endpoint, data);

    /// <summary>Slashes are not tidied: one at the end of the base or the start of the endpoint is doubled.</summary>
    public static string Build(string baseUrl, string endpoint, IEnumerable<KeyValuePair<string, string>>? data) =>
        $"{baseUrl}/{endpoint}?{ToParamsString(data)}".TrimEnd('?');

    /// <summary>The escaped pairs in their order, without those whose value is empty.</summary>
    /// <param name="isAppendSymbol">Begins a result that is not empty with "&amp;".</param>
    public static string ToParamsString(IEnumerable<KeyValuePair<string, string>>? data, bool isAppendSymbol = false)
    {
        string query = string.Join('&', (data ?? [])
            .Where(pair => !string.IsNullOrEmpty(pair.Value))
            .Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"));
        return isAppendSymbol && query.Length > 0 ? "&" + query : query;
    }
}
