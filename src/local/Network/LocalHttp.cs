/*
 * Carries out a WebCall and turns its outcome into a WebReply. SendAsync picks one of two paths:
 * AnswerAfter works the reply out at once and delivers it after a delay, and SendOverSocket runs
 * the exchange in the background and posts the result back. Both go through Receive, which
 * collects the body in memory around Exchange, while Download calls Exchange directly and lets the
 * body flow into the caller's stream. Exchange holds the checks, the choice of client and the
 * translation of exceptions into failures, so a rule for every request belongs there.
 */
using System.Net;
using System.Text;
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>
/// HTTP through <see cref="HttpClient"/>. With a server, every request goes to that origin. Without one, the built-in
/// backend answers for the placeholder hosts (<c>.example</c>), in this process and on the engine's clock.
/// </summary>
public sealed class LocalHttp(Backend backend, IReachability network, Uri? server) : IHttp, IDisposable
{
    const int ChunkBytes = 16 << 10;
    const string TimeoutError = "Request timeout";

    readonly Lazy<HttpClient> _inProcess = Client(() => new BackendHandler(backend));

    // A proxy would carry a loopback request, with its credentials in the clear, to another machine.
    readonly Lazy<HttpClient> _loopback = Client(() => new SocketsHttpHandler { UseProxy = false });
    readonly Lazy<HttpClient> _remote = Client(() => new SocketsHttpHandler());
    bool _hasWarnedOfPlainHttp;

    /// <summary>True for an address that may be given credentials: https, or http on this machine.</summary>
    public static bool IsSecure(Uri url) =>
        url.Scheme == Uri.UriSchemeHttps || (url.Scheme == Uri.UriSchemeHttp && url.IsLoopback);

    /// <summary>
    /// A bad address, a missing network or a timeout comes back as a WebReply and not as an
    /// exception, so the caller has to look at the outcome.
    /// </summary>
    public Task<WebReply> SendAsync(WebCall call)
    {
        var done = new TaskCompletionSource<WebReply>();
        // Exchange repeats both checks and words the failure, so these calls need only the path
        // without a socket.
        if (Destination(call) is not { } url || !network.IsReachable)
            AnswerAfter(0, call, done);
        else if (IsBuiltIn(url))
            AnswerAfter(backend.DelaySeconds(url), call, done);
        else
            SendOverSocket(call, done);
        return done.Task;
    }

    /// <summary>
    /// Blocks the calling thread until the body is written. The body of an error status is written
    /// too, and a broken transfer leaves the part that came, so after an exception the destination
    /// may not be empty.
    /// </summary>
    public void Download(WebCall call, Stream destination, Action<DownloadProgress>? onProgress = null)
    {
        var reply = Exchange(call, destination, onProgress, CancellationToken.None).GetAwaiter().GetResult();
        // Status 0 means that no response came, and is passed on as null; a 404 becomes NotFound.
        if (!reply.IsSuccess)
            throw new HttpRequestException(reply.Error, null, reply.Status == 0 ? null : (HttpStatusCode)reply.Status);
    }

    public void Dispose()
    {
        // Reading Value would build a client just to dispose of it, so those not yet used are
        // passed over.
        foreach (var client in new[] { _inProcess, _loopback, _remote }.Where(client => client.IsValueCreated))
            client.Value.Dispose();
    }

    /// <summary>
    /// SendAsync keeps time itself from call.TimeoutSeconds. The client's default of 100 seconds
    /// would end slow calls regardless of that value.
    /// </summary>
    static Lazy<HttpClient> Client(Func<HttpMessageHandler> handler) =>
        new(() => new(handler()) { Timeout = Timeout.InfiniteTimeSpan });

    static WebReply Failure(string error, int status = 0) => new(WebOutcome.ConnectionError, status, [], error);

    static HttpRequestMessage Message(WebCall call, Uri url)
    {
        var message = new HttpRequestMessage(call.Method, url);
        if (call.Body is not null)
        {
            message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(call.Body));
            if (!string.IsNullOrEmpty(call.ContentType))
                message.Content.Headers.Add("Content-Type", call.ContentType);
        }

        foreach (var (name, value) in call.Headers)
        {
            // The next call adds the value without validation, so a line break, which would end
            // the header early, is refused here. Exchange turns the exception into a failed reply.
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The header '{name}' has a line break.");
            if (message.Headers.TryAddWithoutValidation(name, value) || message.Content is null)
                continue;
            // The request's own collection refuses content headers such as Content-Type, so they
            // go to the body, or are dropped if there is none. Removing first lets the call's
            // header replace the type set above, as a second one would be an error.
            message.Content.Headers.Remove(name);
            message.Content.Headers.Add(name, value);
        }
        return message;
    }

    /// <returns>False when the body is longer than the limit.</returns>
    static async Task<bool> CopyBody(
        HttpContent content, Stream body, long limit, Action<DownloadProgress>? onProgress, CancellationToken abort)
    {
        using var source = await content.ReadAsStreamAsync(abort).ConfigureAwait(false);
        byte[] chunk = new byte[ChunkBytes];
        long received = 0;
        while (await source.ReadAsync(chunk, abort).ConfigureAwait(false) is > 0 and int count)
        {
            // Counted before writing, so the stream gets at most limit bytes, and a body of
            // exactly that length passes. With a limit of 20,000, two full chunks make 32,768, and
            // the second is not written.
            if ((received += count) > limit)
                return false;
            body.Write(chunk, 0, count);
            // The total is null when the response does not state its length.
            onProgress?.Invoke(new(received, content.Headers.ContentLength));
        }
        return true;
    }

    // Nothing on this path waits for the outside: the reply is known at once, and only its arrival is put off.
    void AnswerAfter(float seconds, WebCall call, TaskCompletionSource<WebReply> done)
    {
        var reply = Receive(call, CancellationToken.None).GetAwaiter().GetResult();
        // With a delay of 5 seconds and a timeout of 3, the caller gets the failure after 3,
        // though the exchange has already taken place. A timeout of 0 or less means none.
        if (call.TimeoutSeconds > 0 && seconds > call.TimeoutSeconds)
            (seconds, reply) = (call.TimeoutSeconds, Failure(TimeoutError));
        Time.After(seconds, () => done.SetResult(reply));
    }

    void SendOverSocket(WebCall call, TaskCompletionSource<WebReply> done)
    {
        var abort = new CancellationTokenSource();
        var exchange = App.RunInBackground(async () =>
        {
            var reply = await Receive(call, abort.Token).ConfigureAwait(false);
            // The reply and the timeout race for the same task, so both use TrySetResult and the
            // later one is ignored.
            App.Post(() => done.TrySetResult(reply));
            return reply;
        });
        if (call.TimeoutSeconds <= 0)
            return;

        Time.After(call.TimeoutSeconds, () =>
        {
            // A reply that came while the app was in the background is in time, though it has not been delivered.
            if (exchange.IsCompletedSuccessfully)
                return;
            // The failure is set before the cancellation, so that the caller hears of a timeout
            // and not of a cancelled exchange.
            done.TrySetResult(Failure(TimeoutError));
            abort.Cancel();
        });
    }

    Uri? Destination(WebCall call)
    {
        if (!Uri.TryCreate(call.Url, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
            return null;
        // Scheme, host and port come from the server, path and query from the call. A path in the
        // server's own address is ignored.
        return server is null ? url : new Uri(server.GetLeftPart(UriPartial.Authority) + url.PathAndQuery);
    }

    bool IsBuiltIn(Uri url) => server is null && url.Host.EndsWith(".example", StringComparison.Ordinal);

    async Task<WebReply> Receive(WebCall call, CancellationToken abort)
    {
        using var body = new MemoryStream();
        var reply = await Exchange(call, body, null, abort).ConfigureAwait(false);
        // An error status keeps its body, which may explain it. After other failures the body may
        // be incomplete, so it is left out.
        return reply.Outcome is WebOutcome.Success or WebOutcome.ProtocolError
            ? reply with { Body = body.ToArray() }
            : reply;
    }

    async Task<WebReply> Exchange(
        WebCall call, Stream body, Action<DownloadProgress>? onProgress, CancellationToken abort)
    {
        if (Destination(call) is not { } url)
            return Failure("Malformed URL");
        if (!network.IsReachable)
            return Failure("The network is not reachable");
        // Tested on the final destination, after the server has replaced the origin. Header names
        // ignore case, so the comparison does too.
        if (!IsSecure(url) && call.Headers.Keys.Contains("Authorization", StringComparer.OrdinalIgnoreCase))
            return RefusePlainHttp(url);

        // Declared outside the try, so that a connection lost in the middle of a body still
        // reports the status already received.
        int status = 0;
        try
        {
            var client = IsBuiltIn(url) ? _inProcess : url.IsLoopback ? _loopback : _remote;
            using var request = Message(call, url);
            // Returning at the headers lets CopyBody stop at the limit; by default the client
            // would buffer the whole body first.
            using var response = await client.Value
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, abort).ConfigureAwait(false);
            status = (int)response.StatusCode;
            if (!await CopyBody(response.Content, body, call.MaxReplyBytes, onProgress, abort).ConfigureAwait(false))
                return new(WebOutcome.DataProcessingError, status, [], "The reply is too long");

            return response.StatusCode < HttpStatusCode.BadRequest
                ? new(WebOutcome.Success, status, [])
                : new(WebOutcome.ProtocolError, status, [], $"HTTP/1.1 {status} {response.ReasonPhrase}");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or OperationCanceledException
            or FormatException or InvalidOperationException)
        {
            return Failure(error.Message, status);
        }
    }

    WebReply RefusePlainHttp(Uri url)
    {
        string error = $"Credentials are not sent to {url.Host} over plain http; the address must be https.";
        // Exchanges can run on several threads, and the atomic swap lets just one of them log the
        // warning.
        if (!Interlocked.Exchange(ref _hasWarnedOfPlainHttp, true))
            Log.Warning(error);
        return Failure(error);
    }
}
