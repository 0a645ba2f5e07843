using System.Text.Json;
using System.Web;

namespace Bumpvale.Local;

/// <summary>A request as the built-in backend receives it. Header names ignore case.</summary>
public sealed record BackendRequest(string Method, Uri Url, IReadOnlyDictionary<string, string> Headers, string Body)
{
    /// <summary>Without slashes at either end: "get/sanityCheck".</summary>
    public string Path => PathOf(Url);

    /// <summary>The query exactly as it was sent, without the question mark.</summary>
    public string RawQuery => Url.Query.TrimStart('?');

    /// <summary>A query parameter, unescaped; null when it is absent.</summary>
    public string? Query(string name) => HttpUtility.ParseQueryString(RawQuery)[name];

    internal static string PathOf(Uri url) => url.AbsolutePath.Trim('/');
}

/// <summary>An answer of the built-in backend.</summary>
public sealed record BackendResponse(int Status, string Body = "", string ContentType = "application/json")
{
    /// <summary>The connection is closed and no status comes back.</summary>
    public static BackendResponse Dropped { get; } = new(0);

    /// <summary>Status 200 with a ready JSON text.</summary>
    public static BackendResponse Ok(string json = "{}") => new(200, json);

    /// <summary>Status 200 with the object as JSON, its members spelt as they are declared.</summary>
    public static BackendResponse Json(object value) => Ok(JsonSerializer.Serialize(value));

    public static BackendResponse Error(int status, string message) => Json(new { message }) with { Status = status };
}

/// <summary>One endpoint of the built-in backend, on whichever host and with whichever method it is asked.</summary>
/// <param name="Path">Without slashes at either end. A final "*" stands for any rest: "commands/*".</param>
public sealed record Route(string Path, Func<BackendRequest, BackendResponse> Answer)
{
    /// <summary>A public route answers without credentials.</summary>
    public bool IsPublic { get; init; }
}
