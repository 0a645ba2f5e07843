using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace VXKit;

/// <summary>The packaged "Configs" resource. Reading it registers every settings record.</summary>
public sealed class ConfigContainer
{
    public const string PATH_JSON_RES = "Configs";

    const string ProjectCopy = "src/content/Files/Configs.json";

    static readonly AppLocal<ConfigContainer?> _instance = new();

    // Generated at build time: reading every record by reflection cost a first launch a tenth of its start.
    static JsonTypeInfo<ConfigContainer> Format => ConfigJson.Default.ConfigContainer;

    public ConfigRegistry? configRegistry;

    public static ConfigContainer instance => _instance.Value ??= FromJson(
        Resources.Load<string>(PATH_JSON_RES)
        ?? throw new InvalidOperationException($"The resource '{PATH_JSON_RES}' is not packaged."));

    /// <exception cref="JsonException">The text is not JSON or has no registry.</exception>
    public static ConfigContainer FromJson(string json) =>
        JsonSerializer.Deserialize<ConfigContainer>(json, Format) is { configRegistry: not null } container
            ? container
            : throw new JsonException($"'{PATH_JSON_RES}' has no '{nameof(configRegistry)}' object.");

    public static string ToJson(ConfigContainer container) => JsonSerializer.Serialize(container, Format);

    /// <summary>
    /// For tools that run in the project's folder: the source of the resource, or an empty container.
    /// </summary>
    public static ConfigContainer GetSettingsContainerJsonEditor() =>
        File.Exists(ProjectCopy) ? FromJson(File.ReadAllText(ProjectCopy)) : new();

    public static void ResetLoadedConfig() => _instance.Value = null;
}

[JsonSerializable(typeof(ConfigContainer))]
// Its name differs from that of the record that holds it only in case, which the generated files' names cannot tell.
[JsonSerializable(typeof(Ads.AdNetworksSettings), TypeInfoPropertyName = "AdNetworkList")]
[JsonSourceGenerationOptions(
    IncludeFields = true,
    IgnoreReadOnlyProperties = true,
    WriteIndented = true,
    UseStringEnumConverter = true)]
sealed partial class ConfigJson : JsonSerializerContext;
