namespace VXKit.Ads;

/// <summary>A unit's remote show cap: that of its format if one is set, else that of its id.</summary>
public sealed class AdUnitShowCapMultiKey(string identifier, AdUnitType type)
{
    public const int CAP_DEFAULT = 999999;

    const string KeyPrefix = "adShowCap_";

    readonly FirebaseRemoteCachedValue<int> remoteShowCapById = new(KeyPrefix + identifier, CAP_DEFAULT);
    readonly FirebaseRemoteCachedValue<int> remoteShowCapByType =
        new(KeyPrefix + NameOf(type, identifier), CAP_DEFAULT);

    public int Value
    {
        get
        {
            // Only a read refreshes the flag, so the format's cap is read even while the id's applies.
            bool isTypeUnset = remoteShowCapByType.IsDefault;
            int byType = remoteShowCapByType.Value;
            return isTypeUnset ? remoteShowCapById.Value : byType;
        }
    }

    static string NameOf(AdUnitType type, string identifier)
    {
        switch (type)
        {
            case AdUnitType.banner:
                return "banner";
            case AdUnitType.interstitial:
                return "inter";
            case AdUnitType.rewarded_video:
                return "rewarded";
            default:
                Log.Error($"WRONG AD SETTINGS FOR {identifier}");
                return "universal";
        }
    }
}
