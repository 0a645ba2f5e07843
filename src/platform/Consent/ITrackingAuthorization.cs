namespace Bumpvale.Platform;

/// <summary>The members' names are sent to the publisher as they are spelt.</summary>
public enum TrackingStatus
{
    NOT_DETERMINED,
    AUTHORIZED,
    DENIED,
    RESTRICTED,
}

/// <summary>The reason that the system's tracking prompt gives, in one language.</summary>
public sealed record TrackingMessage(string Language, string Text);

/// <summary>
/// The system's own question whether the app may track the user. Android has none, and never answers.
/// </summary>
public interface ITrackingAuthorization
{
    void SetMessages(string englishMessage, IReadOnlyList<TrackingMessage> translations);

    void Prompt();

    void RequestStatus(Action<TrackingStatus> onStatus);
}
