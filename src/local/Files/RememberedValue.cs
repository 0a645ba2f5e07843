using System.Text.Json;

namespace Bumpvale.Local;

/// <summary>
/// What a stand-in remembers between launches, as a JSON file. Without a usable file, it has forgotten.
/// </summary>
sealed class RememberedValue<T>(string dataDirectory, string fileName) where T : class
{
    static readonly JsonSerializerOptions Format = new(LocalServicesFile.Format)
    {
        RespectRequiredConstructorParameters = true,
        WriteIndented = true,
    };

    readonly string _path = Path.Combine(dataDirectory, fileName);
    bool _isLoaded;

    /// <summary>A value that cannot be written still holds for this launch.</summary>
    public T? Value
    {
        get
        {
            if (!_isLoaded && File.Exists(_path))
                Try("read", () => field = JsonSerializer.Deserialize<T>(File.ReadAllText(_path), Format));
            _isLoaded = true;
            return field;
        }
        set
        {
            (field, _isLoaded) = (value, true);
            Try("write", () => Write(value));
        }
    }

    void Write(T? value)
    {
        string partial = _path + ".tmp";
        File.WriteAllText(partial, JsonSerializer.Serialize(value, Format));
        File.Move(partial, _path, overwrite: true);
    }

    void Try(string verb, Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Cannot {verb} {_path}: {error.Message}");
        }
    }
}
