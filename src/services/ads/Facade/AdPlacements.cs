namespace VXKit.Ads;

/// <summary>The placements of interstitials, by which statistics and audio advertisements tell them apart.</summary>
public static class AdPlacements
{
    public const string Early = "earlyInter";
    public const string MidGame = "midInter";
    public const string Standard = "standardInter";
}
