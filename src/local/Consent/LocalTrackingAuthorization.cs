using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>This machine plays an Android device, which has no tracking prompt.</summary>
sealed class LocalTrackingAuthorization : ITrackingAuthorization
{
    public void SetMessages(string englishMessage, IReadOnlyList<TrackingMessage> translations) { }

    public void Prompt() => SayUnsupported();

    public void RequestStatus(Action<TrackingStatus> onStatus) => SayUnsupported();

    static void SayUnsupported() => Log.Info("AppTrackingTransparency Not supported for this platform.");
}
