/*
 * Turns an outgoing HttpRequestMessage into a BackendRequest, calls Backend.Handle and wraps the
 * result in an HttpResponseMessage. A dropped answer becomes an HttpRequestException, so callers
 * meet it as a failed connection and not as a status.
 */
using System.Net;
using System.Text;

namespace Bumpvale.Local;

/// <summary>Puts the built-in backend behind an <see cref="HttpClient"/>, with no socket between them.</summary>
sealed class BackendHandler(Backend backend) : HttpMessageHandler
{
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken abort)
    {
        // Content headers such as Content-Type are kept apart from the request's own, so both sets
        // are joined; a request without content adds none.
        var headers = request.Headers.NonValidated.Concat(request.Content?.Headers.NonValidated ?? default)
            .ToDictionary(header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        string body = request.Content is null
            ? ""
            : await request.Content.ReadAsStringAsync(abort).ConfigureAwait(false);

        var response = backend.Handle(new(request.Method.Method, request.RequestUri!, headers, body));
        if (response == BackendResponse.Dropped)
            throw new HttpRequestException("The connection was closed without an answer.");

        string content = request.Method == HttpMethod.Head ? "" : response.Body;
        return new((HttpStatusCode)response.Status)
        {
            Content = new StringContent(content, Encoding.UTF8, response.ContentType),
        };
    }
}
