using Google.Protobuf;

namespace Quorvant.Gameapi;

/// <summary>The JSON form in which the game API's messages travel.</summary>
public static class GameApiJson
{
    // A newer server may send keys and enum values that this schema does not know.
    static readonly JsonParser Parser = new(JsonParser.Settings.Default.WithIgnoreUnknownFields(true));

    public static string Print(IMessage message) => JsonFormatter.Default.Format(message);

    /// <summary>Reads a whole message, or throws: nothing of a faulty text is used.</summary>
    public static T Parse<T>(string json) where T : IMessage, new() => Parser.Parse<T>(json);
}
