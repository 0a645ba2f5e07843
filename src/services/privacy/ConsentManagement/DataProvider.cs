/*
 * Decides whether a service reported by the consent platform counts as advertising, which the
 * controller needs to tell if a refusal withdraws the advertising consent. Of looks through the
 * table in three passes, by exact name, then by template id, then by part of the name, and takes
 * the first hit of the earliest pass. A service that none of them finds goes to Unknown, which
 * logs it and returns the shared advertising entry.
 */
using Bumpvale.Platform;
using static VXKit.UserConsent.UserCentricsController;

namespace VXKit.UserConsent;

/// <summary>A data-processing service that the app knows, and whether it serves advertising.</summary>
/// <param name="template">The consent service's public id for it.</param>
/// <param name="partname">A lower-case word of its name, for when neither name nor id matches.</param>
public sealed record DataProvider(string name, string template, bool isAds, string partname)
{
    static readonly DataProvider defaultProviderAds = new("", "", isAds: true, "");

    /// <summary>
    /// Row order matters in the pass by partname, where the first row that fits wins: "Facebook SDK
    /// for Games" must meet "facebook sdk" before the wider "facebook". For a name such as "Unity
    /// Ads Ltd" with an unlisted id, the first two passes fail and the third finds "unity ads".
    /// Keep each partname in lower case, because HasPart lowers only the service's name.
    /// </summary>
    static readonly IReadOnlyList<DataProvider> dataProviders =
    [
        new("Admob", "r7rvuoyDz", isAds: true, "admob"),
        new("Amazon Mobile Ads", "1dArEN3cO", isAds: true, "amazon"),
        new("AppLovin", "fHczTMzX8", isAds: true, "applovin"),
        new("AppLovin Max SDK", "v324c3_9o", isAds: true, "max sdk"),
        new("Facebook Audience Network", "ax0Nljnj2szF_r", isAds: true, "audience"),
        new("Facebook SDK", "ocv9HNX_g", isAds: true, "facebook sdk"),
        new("Facebook", "1XvFW-Y2k", isAds: true, "facebook"),
        new("AdColony", "J64M6DKwx", isAds: true, "adcolony"),
        new("InMobi", "ykdq8J5a9MExGT", isAds: true, "inmobi"),
        new("Fyber", "H17alcVo_iZ7", isAds: true, "fyber"),
        new("Google Ads", "S1_9Vsuj-Q", isAds: true, "google ads"),
        new("ironSource", "9dchbL797", isAds: true, "ironsource"),
        new("Liftoff", "EMD3qUMa8", isAds: true, "liftoff"),
        new("Mintegral SDK", "E6AgqirYV", isAds: true, "mintegral"),
        new("Pangle SDK", "HWSNU_Ll1", isAds: true, "pangle"),
        new("Unity Ads", "hpb62D82I", isAds: true, "unity ads"),
        new("Verve HyBid (PubNative)", "5bv4OvSwoXKh-G", isAds: true, "verve"),
        new("Vungle", "jk3jF2tpw", isAds: true, "vungle"),
        new("Yahoo", "HDgHqlS_c", isAds: true, "yahoo"),
        new("Usercentrics Consent Management Platform", "H1Vl5NidjWX", isAds: false, "usercentrics consent"),
        new("Quorvant GmbH", "", isAds: false, "quorvant"),
        new("Firebase", "42vRvlulK96R-F", isAds: false, "firebase"),
        new("Flurry Analytics", "X5abD8nSKYLKSi", isAds: false, "flurry analytics"),
    ];

    /// <summary>
    /// Used only to word the log line for an unknown service; adding a word here does not change
    /// any consent.
    /// </summary>
    static readonly IReadOnlyList<string> possibleAdsPartnames =
    [
        "adcolony", "applovin", "bidmachine", "chartboost", "criteo", "csj", "dt exchange", "admob", "ad manager",
        "hyprmx", "inmobi", "ironsource", "line", "maio", "mintegral", "mobilefuse", "mytarget", "nend", "ogury",
        "smaato", "tapjoy", "tencent", "pangle", "unity ads", "verve", "liftoff", "yandex",
    ];

    /// <summary>
    /// A service that the table does not know counts as advertising, so that refusing it is respected.
    /// </summary>
    public static DataProvider Of(ServiceConsent service) =>
        dataProviders.FirstOrDefault(known => known.name == service.DataProcessor)
        ?? dataProviders.FirstOrDefault(known => known.template == service.TemplateId)
        ?? dataProviders.FirstOrDefault(known => HasPart(service.DataProcessor, known.partname))
        ?? Unknown(service.DataProcessor);

    static DataProvider Unknown(string name)
    {
        // "Acme Advertising" contains "adverti" and is logged with "Warning: ", while "Acme Maps"
        // contains none of the words and is logged with "Not found ". Both get the same
        // advertising entry.
        bool soundsLikeAds =
            possibleAdsPartnames.Concat(["ads", "monetiz", "adverti"]).Any(part => HasPart(name, part));
        VXLogger.Log($"[USERCENTRICS]: {(soundsLikeAds ? "Warning: " : "Not found ")}{name}");
        return defaultProviderAds;
    }
}
