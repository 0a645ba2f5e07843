using System.Globalization;
using Bumpvale.Platform;

namespace QuorvantSDK;

/// <summary>
/// One request to the publisher's game API, with its attempts. It reports once, to one of two callbacks; an error that
/// the success callback throws counts as a reply that could not be read.
/// </summary>
/// <typeparam name="TRequest">A record whose public properties form the query.</typeparam>
/// <typeparam name="TResponse">The record that the reply is read into.</typeparam>
/// <param name="credentials">Base64 for the Basic scheme; when empty, no authorization is sent.</param>
public sealed class WebRequestHelper<TRequest, TResponse>(string baseUrl, string? credentials)
{
    const string GET_ERROR = "[PerformGetRequestCoroutine] Error: ";
    const string POST_PREFIX = "[PerformPostRequestCoroutine]";
    const float RETRY_SECONDS = 2;

    int _retries = 1;
    QuorvantApi.SignatureDelegate? encoder;
    string? signatureParameterName;

    /// <summary>The HTTP status of the latest attempt; 0 when none came back.</summary>
    public int LastStatus { get; private set; }

    /// <param name="attempts">How many there are in all; at least one is made.</param>
    public WebRequestHelper<TRequest, TResponse> WithRetries(int attempts)
    {
        _retries = Math.Max(attempts, 1);
        return this;
    }

    public WebRequestHelper<TRequest, TResponse> WithSignature(
        QuorvantApi.SignatureDelegate encoder, string parameterName)
    {
        (this.encoder, signatureParameterName) = (encoder, parameterName);
        return this;
    }

    /// <summary>Nothing is tidied: the server is used to doubled slashes and to a "?" before an empty query.</summary>
    public string BuildRequest(string endpoint, TRequest requestPayload)
    {
        string query = UrlBuilder.ToParamsString(typeof(TRequest).GetProperties()
            .OrderBy(property => property.MetadataToken)
            .Select(property => KeyValuePair.Create(
                property.Name,
                Convert.ToString(property.GetValue(requestPayload), CultureInfo.InvariantCulture) ?? "")));

        // Base64 goes out unescaped: the server verifies the query exactly as it was sent.
        if (encoder is not null)
            query += $"&{signatureParameterName}={encoder(query)}";
        return $"{baseUrl}/{endpoint}?{query}";
    }

    /// <summary>
    /// A reply that cannot be read is fetched again, unless it was refused for its length, and a pause follows every
    /// failed attempt.
    /// </summary>
    public IEnumerator<Wait> PerformGetRequestRoutine(
        string endpoint, TRequest requestPayload, Action<TResponse>? onSuccess, Action<string>? onError)
    {
        var call = new WebCall(BuildRequest(endpoint, requestPayload));
        string error = "";
        for (int attempt = 0; attempt < _retries; attempt++)
        {
            var sending = Send(call);
            yield return Wait.For(sending);

            var reply = sending.Result;
            LastStatus = reply.Status;
            if (!reply.IsSuccess)
                error = GET_ERROR + reply.Error;
            else if (Deliver(reply.Text, PlainJson.Read<TResponse>, onSuccess) is { } problem)
                error = $"{GET_ERROR}Failed to parse response: {problem.Message} for url: {call.Url}";
            else
                yield break;

            yield return Wait.Seconds(RETRY_SECONDS);
            if (IsTooLong(reply))
                break;
        }

        LogError(error);
        onError?.Invoke(error);
    }

    /// <summary>
    /// A reply that cannot be read ends the request at once. When the reply type is text, the body is handed over as it
    /// came.
    /// </summary>
    public IEnumerator<Wait> PerformPostRequestRoutine(
        string endpoint,
        TRequest requestPayload,
        string jsonContent,
        Action<TResponse>? onSuccess,
        Action<string>? onError)
    {
        string url = BuildRequest(endpoint, requestPayload);
        var call = new WebCall(url) { Method = HttpMethod.Post, Body = jsonContent, ContentType = "application/json" };
        for (int attempt = 1; ; attempt++)
        {
            var sending = Send(call);
            yield return Wait.For(sending);

            var reply = sending.Result;
            LastStatus = reply.Status;
            if (reply.IsSuccess)
            {
                if (Deliver(reply.Text, ReadTextOrRecord, onSuccess) is { } problem)
                {
                    LogError($"{POST_PREFIX} Failed to parse response: {problem.Message}. "
                        + $"url: {url} content: {jsonContent}");
                    onError?.Invoke(problem.Message);
                }
                yield break;
            }

            LogError($"{POST_PREFIX} WebRequest Error: {reply.Error}. Url: {url} Content: {jsonContent}");
            if (attempt == _retries || IsTooLong(reply))
            {
                onError?.Invoke(reply.Error);
                yield break;
            }
            yield return Wait.Seconds(RETRY_SECONDS);
        }
    }

    Task<WebReply> Send(WebCall call)
    {
        if (!string.IsNullOrEmpty(credentials))
            call.Headers["Authorization"] = $"Basic {credentials}";
        return App.Get<IHttp>().SendAsync(call);
    }

    // The same reply would be refused again.
    static bool IsTooLong(WebReply reply) => reply.Outcome == WebOutcome.DataProcessingError;

    static TResponse ReadTextOrRecord(string body) =>
        typeof(TResponse) == typeof(string) ? (TResponse)(object)body : PlainJson.Read<TResponse>(body);

    /// <returns>What reading the body or the callback threw; null when the reply was taken.</returns>
    static Exception? Deliver(string body, Func<string, TResponse> read, Action<TResponse>? onSuccess)
    {
        try
        {
            var response = read(body);
            onSuccess?.Invoke(response);
            return null;
        }
        catch (Exception error)
        {
            return error;
        }
    }

    static void LogError(string message) => Log.Error($"[WebRequestHelper] {message}");
}
