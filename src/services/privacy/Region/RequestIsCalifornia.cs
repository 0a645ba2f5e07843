/*
 * Supplies the request, the forced reply and the reading of the answer, while the base class runs
 * the cycles.
 */
using QuorvantSDK;

namespace VXKit.UserConsent;

/// <summary>Asks the legacy region service, which takes no credentials, whether the user is in California.</summary>
sealed class RequestIsCalifornia(Action<bool> onConsentDataRetrieved, Action onFail) : RequestBase(onFail)
{
    const string Url = PublisherHosts.LegacyRegion + "/ip-handler";

    /// <summary>
    /// Written as JSON so that a forced value goes through OnReply like a server's reply.
    /// </summary>
    protected override string? ForcedReply => UserConsentSettings.i is { isForceCaliforniaSet: true } settings
        ? PlainJson.Write(new ConsentData(settings.isForceCaliforniaValue))
        : null;

    protected override VXWebRequest CreateRequest()
    {
        Trace("Check is CPPA Required...");
        return new(Url, OnReply, OnCycleFailed);
    }

    protected override void OnReply(string text)
    {
        Trace($"Responce: {text}");
        // A reply that is unreadable or lacks the answer uses up a cycle and is asked for again.
        if (JsonReply.TryRead(text, out ConsentData? data) && data.isCalifornia is { } applies)
            onConsentDataRetrieved(applies);
        else
            OnCycleFailed();
    }

    sealed record ConsentData(bool? isCalifornia);
}
