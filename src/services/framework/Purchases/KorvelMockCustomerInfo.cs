/*
 * Holds made-up customer data in plain fields that can be overwritten, and prints it as one
 * labelled line per field. A new object describes a customer with no purchases, first seen at the
 * moment of its construction.
 */
namespace KorvelSDK;

/// <summary>The customer that <see cref="KorvelIAPEditorManager"/> restores.</summary>
public sealed class KorvelMockCustomerInfo
{
    public List<string> ActiveSubscriptions = [];
    public List<string> AllPurchasedProductIdentifiers = [];
    public DateTime? LatestExpirationDate;
    public DateTime FirstSeen = Time.UtcNow;
    public string OriginalAppUserId = "editor_user_mock";
    public DateTime RequestDate = Time.UtcNow;
    public DateTime? OriginalPurchaseDate;
    public Dictionary<string, DateTime?> AllExpirationDates = [];
    public Dictionary<string, DateTime?> AllPurchaseDates = [];
    public string OriginalApplicationVersion = "1.0.0";
    public string ManagementURL = "https://store.example/subscriptions";
    public List<string> NonSubscriptionTransactions = [];
    public Dictionary<string, string> SubscriptionsByProductIdentifier = [];

    /// <summary>
    /// Each entry is written with a trailing separator, and the last one is trimmed off: a=1 and
    /// b=2 give "a=1, b=2, " and then "a=1, b=2". A null value leaves just "a=".
    /// </summary>
    public static string DictToString<T>(Dictionary<string, T> map) => map.Count == 0
        ? "None"
        : string.Concat(map.Select(entry => $"{entry.Key}={entry.Value}, ")).TrimEnd(',', ' ');

    /// <summary>
    /// Empty lists and null dates leave nothing after their label, whereas empty dictionaries print
    /// "None". Dates follow the current culture, so the text is for reading, not for parsing.
    /// </summary>
    public override string ToString() => $"""
        ActiveSubscriptions: {string.Join(", ", ActiveSubscriptions)}
        AllPurchasedProductIdentifiers: {string.Join(", ", AllPurchasedProductIdentifiers)}
        LatestExpirationDate: {LatestExpirationDate}
        FirstSeen: {FirstSeen}
        OriginalAppUserId: {OriginalAppUserId}
        RequestDate: {RequestDate}
        AllExpirationDates: {DictToString(AllExpirationDates)}
        AllPurchaseDates: {DictToString(AllPurchaseDates)}
        OriginalPurchaseDate: {OriginalPurchaseDate}
        ManagementURL: {ManagementURL}
        NonSubscriptionTransactions: {string.Join(", ", NonSubscriptionTransactions)}
        SubscriptionsByProductIdentifier: {DictToString(SubscriptionsByProductIdentifier)}
        OriginalApplicationVersion: {OriginalApplicationVersion}
        """;
}
