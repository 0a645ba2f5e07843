using Bumpvale.Platform;

namespace VXKit.UserConsent;

/// <summary>The consent-management service's rulesets, and the texts of the system's tracking prompt.</summary>
public sealed class UsercentricsSettings : SerializableSettings<UsercentricsSettings>
{
    public const string EN_MESSAGE_ATT_DEFAULT = "This uses device info for more personalized ads and content";

    public string RulesetIDAndroid = "";
    public string RulesetIDIos = "";
    public string EnglishDefaultMessage = EN_MESSAGE_ATT_DEFAULT;
    public List<TrackingMessage> LocalizationMessages = [];
}
