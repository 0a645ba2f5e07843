/*
 * Turns a downloaded JSON list of named texts into the strings that the consent panel shows. Parse
 * builds the record, and each text property then looks up its item through Find whenever it is
 * read. A null list, a null item or a null text leads to the built-in wording, so readers of these
 * properties need no null checks.
 */
using System.Text.Json;

namespace VXKit.UserConsent;

/// <summary>
/// The parameter names double as JSON keys, which the serializer matches by case by default, so
/// renaming one loses its value.
/// </summary>
public sealed record GdprTextItem(string? name, string? text);

/// <summary>The texts of the <see cref="GDPRPanel"/>. For each one that is missing there is a built-in one.</summary>
public sealed record GdprData(GdprTextItem?[]? data = null)
{
    const string BuiltInMainText =
        "Hey! We hope you're excited to try out our game. Before you get started though, our team wanted to let you "
        + "know, upon getting your consent we're going to continue improving our app with your device data. "
        + "Specifically, we will be using your device data to optimize the app's mechanics, application stability, "
        + "and showing more relevant ads. If you ever change your mind on sharing your data, feel free to go contact "
        + "us at privacy@hollowmere.example.";

    static readonly IReadOnlyList<string> Partners =
    [
        "hollowmere", "applovin", "google", "unity", "fyber", "facebook", "firebase", "adcolony", "inmobi", "vungle",
        "ironsource",
    ];

    public string MainText => Find("main_text") ?? BuiltInMainText;

    public string AnalyticsText => Find("analytics_text") ?? "Facebook, Google, Hollowmere GmbH";

    public string AdsText => Find("ads_text")
        ?? "AppLovin, Google, Fyber, Unity Ads, ironSource, Vungle, Inmobi, AdColony and Facebook";

    /// <summary>Addresses, words and blank lines.</summary>
    public IEnumerable<string> LinkLines => Find("links_to_partners")?.ReplaceLineEndings("\n").Split('\n') ??
    [
        "Here are links to our partners' privacy policies:",
        .. Partners.SelectMany(partner => (string[])[$"https://{partner}.example/privacy-policy", ""]),
        "How your data makes this game better!",
        "Thanks for coming in here!",
    ];

    /// <summary>A file that is empty or unreadable gives the built-in texts.</summary>
    public static GdprData Parse(string json)
    {
        try
        {
            // The JSON literal null deserializes to null without an exception, hence the second
            // fallback.
            return string.IsNullOrWhiteSpace(json) ? new() : JsonSerializer.Deserialize<GdprData>(json) ?? new();
        }
        catch (JsonException error)
        {
            Log.Error($"#GDPR_Consent ERROR: {error.Message}");
            return new();
        }
    }

    /// <summary>
    /// The first item with exactly this name decides. If its text is null the built-in one is used,
    /// but an empty text is returned as it is.
    /// </summary>
    string? Find(string name) => data?.FirstOrDefault(item => item?.name == name)?.text;
}
