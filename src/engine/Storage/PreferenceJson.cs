/*
 * Turns the store's values into indented UTF-8 JSON and back. Write sorts the values by runtime
 * type into three sections, and Read needs the section's name to restore that type, since a bare 1
 * could be an int or a float. Content that Read cannot accept comes out as InvalidDataException,
 * which makes PreferenceFile turn to its backup copy.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Bumpvale.Engine;

/// <summary>The format of the preference file: <c>{"int": {…}, "float": {…}, "string": {…}}</c>.</summary>
static class PreferenceJson
{
    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // The writer hands its last bytes to the buffer when it is disposed, so the buffer may be
        // read only after this block.
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            json.WriteStartObject();
            WriteSection<int>(json, "int", values, json.WriteNumber);
            WriteSection<float>(json, "float", values, (key, value) => WriteFloat(json, key, value));
            WriteSection<string>(json, "string", values, json.WriteString);
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a preference file.</exception>
    public static Dictionary<string, object> Read(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(new MemoryStream(bytes));
            var values = new Dictionary<string, object>();
            foreach (var section in document.RootElement.EnumerateObject())
            {
                // A key that occurs twice, even in two sections, keeps the value that comes last.
                foreach (var entry in section.Value.EnumerateObject())
                    values[entry.Name] = ReadValue(section.Name, entry.Value);
            }

            return values;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }

    /// <summary>
    /// GetInt32 throws FormatException for 1.5 or 3000000000, so such a number rejects the whole
    /// file instead of being rounded or cut.
    /// </summary>
    static object ReadValue(string section, JsonElement value) => (section, value.ValueKind) switch
    {
        ("int", JsonValueKind.Number) => value.GetInt32(),
        ("float", JsonValueKind.Number) => value.GetSingle(),
        ("float", JsonValueKind.String) => float.Parse(value.GetString()!, CultureInfo.InvariantCulture),
        ("string", JsonValueKind.String) => value.GetString()!,
        _ => throw new FormatException($"A value of the wrong kind stands under \"{section}\"."),
    };

    static void WriteSection<T>(
        Utf8JsonWriter json, string name, IReadOnlyDictionary<string, object> values, Action<string, T> write)
    {
        json.WriteStartObject(name);
        // Ordinal order keeps the output the same for the same values, whatever order the
        // dictionary yields them in.
        foreach (string key in values.Keys.Order(StringComparer.Ordinal))
        {
            if (values[key] is T value)
                write(key, value);
        }

        json.WriteEndObject();
    }

    // JSON has no numbers for NaN and the infinities.
    static void WriteFloat(Utf8JsonWriter json, string key, float value)
    {
        // NaN becomes the string "NaN", which ReadValue parses back under the same invariant
        // culture.
        if (float.IsFinite(value))
            json.WriteNumber(key, value);
        else
            json.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
    }
}
