using System.Text;

namespace Bumpvale.Platform;

/// <summary>An HTTP client. It refuses to send credentials over plain http to another machine.</summary>
public interface IHttp
{
    /// <summary>
    /// Sends the request. The task ends in a later frame and never with an error: every failure is a reply. Main
    /// thread only; a routine waits with <c>Wait.For(task)</c>.
    /// </summary>
    Task<WebReply> SendAsync(WebCall call);

    /// <summary>
    /// Blocks the calling thread, which may be any, until the body is in the stream. No time-out applies.
    /// </summary>
    /// <exception cref="HttpRequestException">The request failed, or its status is 400 or above.</exception>
    void Download(WebCall call, Stream destination, Action<DownloadProgress>? onProgress = null);
}

/// <summary>One HTTP request.</summary>
public sealed record WebCall(string Url)
{
    public HttpMethod Method { get; init; } = HttpMethod.Get;

    public Dictionary<string, string> Headers { get; init; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Sent as UTF-8.</summary>
    public string? Body { get; init; }

    public string? ContentType { get; init; }

    /// <summary>In real time; 0 means none.</summary>
    public float TimeoutSeconds { get; init; }

    /// <summary>A longer body is a <see cref="WebOutcome.DataProcessingError"/>.</summary>
    public long MaxReplyBytes { get; init; } = 2 << 20;
}

public enum WebOutcome
{
    /// <summary>A status below 400, and the whole body.</summary>
    Success,

    /// <summary>No answer, or a broken one: no network, a bad address, a time-out.</summary>
    ConnectionError,

    /// <summary>A status of 400 or above.</summary>
    ProtocolError,

    /// <summary>The body was longer than <see cref="WebCall.MaxReplyBytes"/>.</summary>
    DataProcessingError,
}

/// <param name="Status">The HTTP status; 0 when none came back.</param>
/// <param name="Error">What went wrong; empty on success.</param>
public sealed record WebReply(WebOutcome Outcome, int Status, byte[] Body, string Error = "")
{
    public bool IsSuccess => Outcome == WebOutcome.Success;

    /// <summary>The body read as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');
}

/// <param name="TotalBytes">Null when the server did not say.</param>
public readonly record struct DownloadProgress(long BytesReceived, long? TotalBytes);
