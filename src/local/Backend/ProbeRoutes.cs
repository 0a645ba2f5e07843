namespace Bumpvale.Local;

/// <summary>The endpoints by which a client checks that it is online.</summary>
static class ProbeRoutes
{
    public static IEnumerable<Route> Routes =>
    [
        new("generate_204", _ => new(204)) { IsPublic = true },
        new("cdn-cgi/trace", request => new(200, $"h={request.Url.Host}\n", "text/plain")) { IsPublic = true },
    ];
}
