using System.Text.Json;

namespace Bumpvale.Local;

/// <summary>
/// An optional file with one JSON object, which a person may edit while the app runs. It is only read.
/// </summary>
sealed class WatchedJsonFile(string path)
{
    /// <summary>How long an edit may go unnoticed.</summary>
    public const float CheckIntervalSeconds = 0.5f;

    static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    string? _text;
    string? _readError;

    /// <summary>The file's object; null when the file is absent or malformed.</summary>
    public JsonElement? Root { get; private set; }

    public bool IsMalformed { get; private set; }

    /// <summary>Reads the file and tells whether it has changed. Each faulty version gets one warning.</summary>
    public bool Refresh()
    {
        var (text, readError) = Read();
        if (text == _text && readError == _readError)
            return false;

        (_text, _readError, Root, IsMalformed) = (text, readError, null, false);
        if (readError is not null)
            Reject($"it cannot be read ({readError})");
        else if (text is not null)
            Parse(text);
        return true;
    }

    /// <summary>Counts the present version as malformed.</summary>
    public void Reject(string reason)
    {
        (Root, IsMalformed) = (null, true);
        Warn($"is ignored: {reason}");
    }

    public void Warn(string problem) => Log.Warning($"{path} {problem}.");

    (string? Text, string? Error) Read()
    {
        try
        {
            return (File.Exists(path) ? File.ReadAllText(path) : null, null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return (null, error.Message);
        }
    }

    void Parse(string text)
    {
        try
        {
            var root = JsonElement.Parse(text, Lenient);
            if (root.ValueKind == JsonValueKind.Object)
                Root = root;
            else
                Reject("it must hold one JSON object, from line 1 on");
        }
        catch (JsonException error)
        {
            Reject($"it is not valid JSON at line {error.LineNumber + 1}, column {error.BytePositionInLine + 1}");
        }
    }
}
