namespace VXKit;

/// <summary>
/// The publisher's origins, without a final slash. They are placeholders, which the platform's HTTP client points at
/// the built-in backend or at the configured server.
/// </summary>
public static class PublisherHosts
{
    public const string GameApi = "https://game-api.quorvant.example";
    public const string UserApi = "https://user-api.quorvant.example";
    public const string LegacyRegion = "https://region.quorvant.example";
    public const string StaticFiles = "https://files.quorvant.example";
}
