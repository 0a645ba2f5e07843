using System.Diagnostics.CodeAnalysis;
using VXKit.UserConsent;

namespace VXKit.UserId;

/// <summary>
/// The three identifiers by which servers know the player. They are asked for at launch, and those that are still
/// missing again at each return to the foreground.
/// </summary>
public sealed class UserIdController : ServiceSingleton<UserIdController>
{
    /// <summary>The focus that comes with the launch itself is no reason to ask again.</summary>
    const float LaunchSeconds = 3;

    static readonly AppLocal<ConditionWaitActionQueue> WaitingForGetters = new(() => new(GetIsReady));

    public IUserIdGettable GetterContentReader { get; } = new ContentReaderUserid();

    public IUserIdGettable GetterGaidUserId { get; } = new GaidUserId();

    public IUserIdGettable GetterAppsetUserId { get; } = new AppsetUserId();

    public IReadOnlyList<IUserIdGettable> Identifiers =>
        field ??= [GetterContentReader, GetterGaidUserId, GetterAppsetUserId];

    /// <summary>The publisher's id for the player, else the companion app's.</summary>
    public string? UserId =>
        QuorvantSDK.QuorvantApi.instance?.UserId is var known && IsIdValid(known) ? known : GetterContentReader.Value;

    /// <summary>
    /// The advertising id; empty unless it is valid and the user has consented to the publisher's use.
    /// </summary>
    public string Gaid =>
        UserConsentController.instance is { IsConsentSet: true, IsConsentQuorvant: true }
        && IsIdValid(GetterGaidUserId.Value)
            ? GetterGaidUserId.Value
            : "";

    public string? AppSetId => GetterAppsetUserId.Value;

    public bool IsGettersDone => Identifiers.All(getter => getter.IsDone);

    public bool IsHasAnyValidId => IsGettersDone && Identifiers.Any(getter => IsIdValid(getter.Value));

    public bool IsAdsAllowedByUserid => !string.IsNullOrWhiteSpace(UserId);

    public static bool GetIsReady() => instance is { IsGettersDone: true };

    /// <summary>Runs the action at once if all three getters have their answer, else as soon as they have.</summary>
    public static void ExecuteOnAdvertisingId(Action action) => WaitingForGetters.Value.InvokeOnReady(action);

    /// <summary>A device whose user limits tracking reports an id of zeros, which is not valid.</summary>
    public static bool IsIdValid([NotNullWhen(true)] string? id) => id.AsSpan().ContainsAnyExcept(' ', '-', '0');

    /// <summary>
    /// The identifiers as query parameters, under either spelling of their keys. A missing one is empty.
    /// </summary>
    public Dictionary<string, string> GetIdentifiers(bool isOldGaidName, bool isUserIdUnderscore) => new()
    {
        [isOldGaidName ? "googleAdId" : "gaid"] = Gaid,
        [isUserIdUnderscore ? "user_id" : "userId"] = GetterContentReader.Value ?? "",
        ["idfv"] = AppSetId ?? "",
    };

    protected override void OnCreate() => RetrieveAll();

    protected override void OnFocusChanged(bool focused)
    {
        if (focused && Time.Now > LaunchSeconds)
            RetrieveAll();
    }

    void RetrieveAll()
    {
        foreach (var getter in Identifiers)
            getter.Retrieve();
    }
}
