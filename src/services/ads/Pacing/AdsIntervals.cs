using System.Globalization;

namespace VXKit.Ads;

/// <summary>When the app started and when its last full-screen advertisements came, in UTC.</summary>
public static class AdsIntervals
{
    public const string FIRST_LAUNCH_DATE_KEY = "FIRST_LAUNCH_DATE";

    static readonly AppLocal<Timestamps> Stamps = new(() => new(Time.UtcNow.AddSeconds(-Time.Now)));

    /// <summary>The app's start, until an interstitial or an app-open advertisement has come.</summary>
    public static DateTime lastTimeShow => Stamps.Value.LastShow;

    /// <summary>The minimum date, until a rewarded advertisement has come.</summary>
    public static DateTime lastTimeShowRewarded => Stamps.Value.LastRewarded;

    public static double secondsAfterLastAds => SecondsSince(lastTimeShow);

    public static double secondsAfterRewarded => SecondsSince(lastTimeShowRewarded);

    public static double secondsAfterInit => SecondsSince(Stamps.Value.Init);

    /// <summary>The launch in which this is first read counts as the first.</summary>
    public static double secondsAfterFirstLaunch
    {
        get
        {
            if (Prefs.HasKey(FIRST_LAUNCH_DATE_KEY))
                return SecondsSince(ParseDate(Prefs.GetString(FIRST_LAUNCH_DATE_KEY)));

            Prefs.SetString(FIRST_LAUNCH_DATE_KEY, Stamps.Value.Init.ToString(CultureInfo.InvariantCulture));
            return secondsAfterInit;
        }
    }

    /// <summary>Fixes the app's start, if nothing has yet.</summary>
    public static void CheckInit() => _ = Stamps.Value;

    public static void OnAdsWatch()
    {
        Stamps.Value.LastShow = Time.UtcNow;
        VXLogger.Log($"Ads displayed at {Stamps.Value.LastShow:O}");
    }

    public static void OnRewardedWatch() => Stamps.Value.LastRewarded = Time.UtcNow;

    /// <summary>Whether the start and the last advertisement of either kind are all so many seconds ago.</summary>
    public static bool IsAllowedToShow(float delay) =>
        secondsAfterLastAds >= delay && secondsAfterRewarded >= delay && secondsAfterInit >= delay;

    /// <summary>A stored date; the minimum one when it is damaged.</summary>
    internal static DateTime ParseDate(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date) ? date : DateTime.MinValue;

    static double SecondsSince(DateTime moment) => (Time.UtcNow - moment).TotalSeconds;

    sealed class Timestamps(DateTime init)
    {
        public DateTime Init { get; } = init;

        public DateTime LastShow { get; set; } = init;

        public DateTime LastRewarded { get; set; }
    }
}
