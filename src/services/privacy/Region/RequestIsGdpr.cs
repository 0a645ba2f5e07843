/*
 * Fetches one nullable flag with an authorized request and hands it to the callback, leaving
 * waiting and retries to the base class.
 */
using QuorvantSDK;

namespace VXKit.UserConsent;

/// <summary>
/// Asks the publisher's user API whether GDPR applies. A reply without the answer is not asked for again.
/// </summary>
sealed class RequestIsGdpr(Action<bool> onConsentDataRetrieved, Action onFail) : RequestBase(onFail)
{
    const string Endpoint = "tessaro/location/gdprState";

    protected override string? ForcedReply => UserConsentSettings.i is { isForceGdprSet: true } settings
        ? PlainJson.Write(new ConsentDataGdpr(settings.isForceGdprValue))
        : null;

    protected override VXWebRequest CreateRequest()
    {
        Trace("Check is GDPR Required...");
        // Only a request that fails goes to OnCycleFailed and is retried; an unusable reply ends
        // in GiveUp.
        return new VXWebRequest(UrlBuilder.Build(PublisherHosts.UserApi, Endpoint, null), OnReply, OnCycleFailed)
            .WithAuth();
    }

    protected override void OnReply(string text)
    {
        Trace($"Responce GDPR: {text}");
        if (JsonReply.TryRead(text, out ConsentDataGdpr? data) && data.useGdpr is { } applies)
            onConsentDataRetrieved(applies);
        else
            GiveUp();
    }

    /// <summary>
    /// Nullable, so that a reply without the flag is told apart from an explicit false.
    /// </summary>
    sealed record ConsentDataGdpr(bool? useGdpr);
}
