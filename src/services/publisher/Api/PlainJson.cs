using System.Text.Json;
using System.Text.Json.Serialization;

namespace QuorvantSDK;

/// <summary>The JSON of the publisher's plain records: one key for each public member, under its own name.</summary>
static class PlainJson
{
    static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new ScalarAsText() },
    };

    /// <summary>Null members are left out.</summary>
    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Format);

    /// <summary>Members without a key keep their defaults, and so all do when the text is blank or "null".</summary>
    /// <exception cref="JsonException">The text is not JSON, or does not fit the record.</exception>
    public static T Read<T>(string json) =>
        (string.IsNullOrWhiteSpace(json) ? default : JsonSerializer.Deserialize<T>(json, Format))
        ?? Activator.CreateInstance<T>();

    /// <summary>Some records hold as text what the server writes as a number, a balance for one.</summary>
    sealed class ScalarAsText : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType is JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False
                ? JsonElement.ParseValue(ref reader).GetRawText()
                : reader.GetString();

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
