using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>One call that an analytics service received.</summary>
/// <param name="Service">The kind of service, such as "mobile".</param>
/// <param name="Call">The operation, such as "event" or "userProperty".</param>
/// <param name="Name">The name of the event or property.</param>
public sealed record AnalyticsRecord(
    DateTime Time, string Service, string Call, string Name, OrderedDictionary<string, object?> Parameters)
{
    /// <summary>A parameter as the file spells it; null when it is absent.</summary>
    public string? this[string parameter] => Parameters.GetValueOrDefault(parameter)?.ToString();
}

/// <summary>
/// <c>analytics.jsonl</c>, which all analytics stand-ins share: one line for each call. When the file is full, its
/// older half goes.
/// </summary>
public sealed class AnalyticsJournal(string dataDirectory)
{
    public const string FileName = "analytics.jsonl";
    public const int MaxBytes = 1 << 20;

    static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    readonly Lock _gate = new();
    readonly string _path = Path.Combine(dataDirectory, FileName);
    bool _hasWarned;

    /// <summary>Appends a line and notes the call in the log. May be called from any thread.</summary>
    public void Write(string service, string call, string name, params IEnumerable<AnalyticsParameter> parameters)
    {
        var record = new AnalyticsRecord(Time.UtcNow, service, call, name, []);
        foreach (var parameter in parameters)
            record.Parameters[parameter.Name] = parameter.Value;

        Log.Info($"[Analytics] {service} {call} {name}");
        lock (_gate)
            Append(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(record, Format) + "\n"));
    }

    /// <summary>What the file holds, oldest first, earlier launches included.</summary>
    public IReadOnlyList<AnalyticsRecord> Read()
    {
        lock (_gate)
        {
            string[] lines = File.Exists(_path) ? File.ReadAllLines(_path) : [];
            return [.. lines.Select(line => JsonSerializer.Deserialize<AnalyticsRecord>(line, Format)!)];
        }
    }

    /// <summary>The records of one event or property.</summary>
    public IReadOnlyList<AnalyticsRecord> Named(string name) => [.. Read().Where(record => record.Name == name)];

    void Append(byte[] line)
    {
        try
        {
            File.AppendAllBytes(_path, line);
            if (new FileInfo(_path).Length > MaxBytes)
                DropOlderHalf();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (!_hasWarned)
                Log.Warning($"{_path} cannot be written: {error.Message}");
            _hasWarned = true;
        }
    }

    void DropOlderHalf()
    {
        var tail = File.ReadAllBytes(_path).AsSpan()[^(MaxBytes / 2)..];
        File.WriteAllBytes(_path, tail[(tail.IndexOf((byte)'\n') + 1)..]);
    }
}
