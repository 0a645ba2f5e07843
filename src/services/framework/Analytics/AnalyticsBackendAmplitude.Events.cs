/*
 * Turns the tracker's calls into named events with property dictionaries and hands them to
 * LogEvent of this class, which sends, buffers or drops them. Level events pass through LogLevel,
 * which adds the balance variant, and progression and design events through LogProgression, which
 * leaves out empty lower levels. The two advertisement reports are not tracker calls: they are
 * raised by the handlers that ListenToAdvertisements registers during Init, and then take the same
 * path through LogEvent.
 */
namespace KorvelSDK.EventTracker.Backends;

// The service's reports rely on these names and values as they are, the odd ones included.
public sealed partial class AnalyticsBackendAmplitude
{
    public override void GameLoaded() => LogEvent("GameLoaded", null);

    public override void UIClick(string name) => LogEvent("UIClick", Properties(("ui_name", name)));

    public override void TutorialStepStart(string stepName, Difficulty difficulty) =>
        LogEvent("TutorialStepActivated", Properties(("stepName", stepName)));

    public override void TutorialStepComplete(string stepName, Difficulty difficulty, int timeSpendInSec) =>
        LogEvent("TutorialStepActivated", Properties(("stepName", stepName)));

    public override void TutorialComplete(Difficulty difficulty) => LogEvent("TutorialComplete", null);

    public override void CurrencyAdd(string typeId, int num, string reason) =>
        LogEvent("CurrencyAdd", Properties(("typeId", typeId), ("num", num), ("reason", reason)));

    public override void CurrencySpent(string typeId, int num, string reason) =>
        LogEvent("CurrentSpend", Properties(("typeId", typeId), ("num", num), ("reason", reason)));

    public override void LevelStart(int levelIdx, bool isBoss) => LogLevel("LevelStart", levelIdx);

    public override void LevelComplete(int levelIdx, bool isBoss, int score, int stars) =>
        LogLevel("LevelComplete", levelIdx);

    public override void LevelFailed(int levelIdx, bool isBoss, int score, int stars) =>
        LogLevel("LevelFailed", levelIdx);

    public override void IapFailed(string packageId, string price, string reason) =>
        LogEvent(
            "rc_non_subscription_purchase_event_failed",
            Properties(("package_id", packageId), ("price", price), ("failed", false), ("reason", reason)));

    public override void CustomEvent(string eventName) => LogEvent(eventName, null);

    /// <summary>
    /// The caller's dictionary goes on as it is, and null stands for an event without properties.
    /// If the event has to wait, PostponeEvent copies the dictionary, so later changes by the
    /// caller don't reach the waiting entry.
    /// </summary>
    public override void CustomEvent(string eventName, IReadOnlyDictionary<string, object?>? data) =>
        LogEvent(eventName, data);

    /// <summary>
    /// The number stays a number under "value", while CustomEventString puts a text under the same
    /// key, so the type seen by the service depends on which of the two methods was called.
    /// </summary>
    public override void CustomEventInt(string eventName, int value) =>
        LogEvent(eventName, Properties(("value", value)));

    public override void CustomEventString(string eventName, string value) =>
        LogEvent(eventName, Properties(("value", value)));

    /// <summary>
    /// The sub-domains travel under the progression keys: "Shop" with "Gold" and two nulls becomes
    /// the event "Shop" with progression1 = "Gold" and no other property.
    /// </summary>
    public override void CustomDesignEvent(
        string eventName, string? subDomain01, string? subDomain02, string? subDomain03) =>
        LogProgression(eventName, subDomain01, subDomain02, subDomain03);

    /// <summary>
    /// The tracker's own start call fills in just the first level and passes empty texts for the
    /// others, so such an event carries progression1 alone.
    /// </summary>
    public override void CustomProgressionStart(string? progression01, string? progression02, string? progression03) =>
        LogProgression("ProgressionStart", progression01, progression02, progression03);

    public override void CustomProgressionComplete(
        string? progression01, string? progression02, string? progression03) =>
        LogProgression("ProgressionComplete", progression01, progression02, progression03);

    public override void CustomProgressionFail(string? progression01, string? progression02, string? progression03) =>
        LogProgression("ProgressionFail", progression01, progression02, progression03);

    /// <summary>Reports that a full-screen advertisement has appeared.</summary>
    internal void AdDisplayed(string format, string? placement, string networkName) => LogEvent(
        "AdDisplayed",
        Properties(("format", format), ("placement", placement), ("networkName", networkName)));

    /// <summary>Reports what an impression has earned.</summary>
    internal void AdRevenue(string format, string? placement, string networkName, string adUnit, double dollars) =>
        LogEvent("AdRevenue", Properties(
            ("ad_platform", "MaxAds"),
            ("ad_source", networkName),
            ("ad_unit_name", adUnit),
            ("ad_format", format),
            ("placement", placement),
            ("value", dollars),
            ("currency", "USD")));

    /// <summary>
    /// The variant is read anew for each level event and is sent even when empty, whereas
    /// StartClient sets the user property of the same name only when there is a value.
    /// </summary>
    void LogLevel(string eventName, int levelIdx) =>
        LogEvent(eventName, Properties(("levelIdx", levelIdx), ("balanceVariant", balanceVariant.Value)));

    /// <summary>
    /// Shared by the design and progression events, which differ only in the event name they pass.
    /// </summary>
    void LogProgression(string eventName, string? first, string? second, string? third)
    {
        // The first level is entered without a check, so the key progression1 is present even when
        // its value is null or empty.
        var properties = Properties(("progression1", first));
        // Null and empty are treated alike, and the key is left out altogether. The two checks are
        // independent, so a third level can appear without a second.
        if (!string.IsNullOrEmpty(second))
            properties["progression2"] = second;
        if (!string.IsNullOrEmpty(third))
            properties["progression3"] = third;
        LogEvent(eventName, properties);
    }
}
