using VXKit;

public sealed class RateUsPopupControllerSettings : SerializableSettings<RateUsPopupControllerSettings>
{
    /// <summary>Seconds from the start to the earliest prompt, unless a remote value says otherwise.</summary>
    public int secondsToNextShowing = 90;

    /// <summary>Events that a prompt needs, unless a remote value says otherwise.</summary>
    public int showAfterEventCounted;

    public bool isSaveEventCountingBetweenSessions;
    public bool isTriggerOnStart;

    /// <summary>Counts a player who has not drawn a bucket yet as inside every share of players.</summary>
    public bool isDebug = true;

    public bool isLog;

    // For iOS only.
    public string appStoreId = "";
    public int showNativeAfterHours = 96;
    public bool showNativeEnabled;
}
