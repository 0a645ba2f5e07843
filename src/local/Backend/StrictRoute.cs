using System.Text.Json;
using Google.Protobuf;

namespace Bumpvale.Local;

/// <summary>Routes that refuse a request in the wrong form, so that a client's mistake shows on this machine.</summary>
static class StrictRoute
{
    /// <summary>A GET whose query has each of the named parameters.</summary>
    public static Route Get(string path, string[] required, Func<BackendRequest, BackendResponse> answer) =>
        new(path, request => Refusal(request, "GET", required) ?? answer(request));

    /// <summary>A POST of a JSON object, whose query has each of the named parameters.</summary>
    public static Route Post(string path, string[] required, Func<BackendRequest, BackendResponse> answer) =>
        new(path, request => Refusal(request, "POST", required) ?? BodyRefusal(request) ?? answer(request));

    /// <summary>A POST of a game-API message. Unlike the client, it refuses keys that the schema lacks.</summary>
    public static Route Post<T>(string path, Func<T, BackendResponse> answer) where T : IMessage, new() =>
        Post(path, [], request =>
        {
            T message;
            try
            {
                message = JsonParser.Default.Parse<T>(request.Body);
            }
            catch (Exception error) when (error is InvalidProtocolBufferException or InvalidJsonException)
            {
                return BackendResponse.Error(400, error.Message);
            }
            return answer(message);
        });

    static BackendResponse? Refusal(BackendRequest request, string method, string[] required)
    {
        if (request.Method != method)
            return BackendResponse.Error(405, $"The method must be {method}.");
        return required.FirstOrDefault(name => string.IsNullOrEmpty(request.Query(name))) is { } missing
            ? BackendResponse.Error(400, $"The parameter {missing} is missing.")
            : null;
    }

    static BackendResponse? BodyRefusal(BackendRequest request)
    {
        if (request.Headers.GetValueOrDefault("Content-Type")?.Split(';')[0] != "application/json")
            return BackendResponse.Error(415, "The content type must be application/json.");
        return IsJsonObject(request.Body) ? null : BackendResponse.Error(400, "The body must be a JSON object.");
    }

    static bool IsJsonObject(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
