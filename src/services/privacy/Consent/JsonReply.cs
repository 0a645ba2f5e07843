using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using QuorvantSDK;

namespace VXKit;

/// <summary>Reads replies for callers to whom an unreadable one is a failed request.</summary>
static class JsonReply
{
    /// <summary>False for anything but a JSON object that fits the record.</summary>
    public static bool TryRead<T>(string text, [NotNullWhen(true)] out T? reply) where T : class
    {
        try
        {
            reply = text.AsSpan().TrimStart().StartsWith('{') ? PlainJson.Read<T>(text) : null;
        }
        catch (JsonException)
        {
            reply = null;
        }
        return reply is not null;
    }
}
