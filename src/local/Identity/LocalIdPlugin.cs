using System.Security.Cryptography;

namespace Bumpvale.Local;

public enum IdKind
{
    AdvertisingId,
    AppSetId,

    /// <summary>The id that the publisher's companion app shares.</summary>
    UserId,
}

/// <summary>The section "ids" of <c>local-services.json</c>. An id that is left out is the data folder's own.</summary>
public sealed record IdsSection
{
    public const string Name = "ids";

    public string? AdvertisingId { get; init; }

    public string? AppSetId { get; init; }

    public string? UserId { get; init; }

    /// <summary>The ids for which the plugin answers with an error.</summary>
    public IReadOnlyList<IdKind> Failing { get; init; } = [];

    public float DelaySeconds { get; init; }
}

/// <summary>The id plugin beyond the object bridge. Its ids are made once for each data folder.</summary>
public sealed class LocalIdPlugin
{
    public const string FileName = "ids.json";

    const string Package = "com.vxkit.gaidgetterplugin";

    readonly LocalServicesFile _services;
    readonly RememberedValue<OwnIds> _ownIds;

    public LocalIdPlugin(string dataDirectory, LocalServicesFile services, LocalObjectBridge bridge)
    {
        _services = services;
        _ownIds = new(dataDirectory, FileName);
        bridge.Define(new($"{Package}.GaidGetter")
        {
            Commands =
            {
                ["GetGaid"] = Answer(IdKind.AdvertisingId, "SubmitGaid", "SubmitGaidError"),
                ["GetAppSetId"] = Answer(IdKind.AppSetId, "SubmitAppSetId", "SubmitAppSetIdError"),
            },
        });
        bridge.Define(new($"{Package}.ContentReader")
        {
            Commands = { ["GetValue"] = Answer(IdKind.UserId, "SubmitQuorvantData", "SubmitQuorvantError") },
        });
    }

    /// <summary>What the app has asked for, oldest first.</summary>
    public List<IdKind> Requests { get; } = [];

    IdsSection Section => _services.Section<IdsSection>(IdsSection.Name);

    OwnIds Own => _ownIds.Value ??= new(NewId(), NewId(), NewId());

    public string IdOf(IdKind kind) => kind switch
    {
        IdKind.AdvertisingId => Section.AdvertisingId ?? Own.AdvertisingId,
        IdKind.AppSetId => Section.AppSetId ?? Own.AppSetId,
        _ => Section.UserId ?? Own.UserId,
    };

    static string NewId() => new Guid(RandomNumberGenerator.GetBytes(16)).ToString();

    Action<object?[]> Answer(IdKind kind, string valueMessage, string errorMessage) => arguments =>
    {
        string receiver = (string)arguments[1]!;
        Requests.Add(kind);
        var (message, text) = Section.Failing.Contains(kind)
            ? (errorMessage, $"The {kind} is not available.")
            : (valueMessage, IdOf(kind));
        Time.After(Section.DelaySeconds, () => LocalObjectBridge.SendMessage(receiver, message, text));
    };

    sealed record OwnIds(string AdvertisingId, string AppSetId, string UserId);
}
