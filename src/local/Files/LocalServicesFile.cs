using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bumpvale.Local;

/// <summary>
/// <c>local-services.json</c>: how the stand-ins answer, one top-level section for each. A stand-in declares a record
/// for its section, with defaults, and asks for it at every use, so that edits apply while the app runs.
/// </summary>
public sealed class LocalServicesFile(string dataDirectory)
{
    public const string FileName = "local-services.json";

    readonly Lock _gate = new();
    readonly WatchedJsonFile _file = new(Path.Combine(dataDirectory, FileName));
    readonly Dictionary<(string Name, Type Type), object> _sections = [];
    float _nextCheckTime;

    /// <summary>How sections are spelt: members and enum values in camel case.</summary>
    public static JsonSerializerOptions Format { get; } = new(JsonSerializerDefaults.Web)
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    /// <summary>The section, or its defaults when it is absent or faulty. Cheap enough for every frame.</summary>
    public T Section<T>(string name) where T : class, new()
    {
        lock (_gate)
        {
            if (Time.Real >= _nextCheckTime)
                Reload();
            if (!_sections.TryGetValue((name, typeof(T)), out object? section))
                _sections[(name, typeof(T))] = section = Read<T>(name) ?? new T();
            return (T)section;
        }
    }

    /// <summary>Takes up an edit now rather than within half a second.</summary>
    public void Reload()
    {
        lock (_gate)
        {
            _nextCheckTime = Time.Real + WatchedJsonFile.CheckIntervalSeconds;
            if (_file.Refresh())
                _sections.Clear();
        }
    }

    T? Read<T>(string name) where T : class
    {
        if (_file.Root is not { } root || !root.TryGetProperty(name, out var section))
            return null;

        try
        {
            return section.Deserialize<T>(Format);
        }
        catch (JsonException error)
        {
            _file.Warn($"has an unusable value at {name}{error.Path?.TrimStart('$')}; that section is ignored");
            return null;
        }
    }
}
