namespace Plinkara.Scripts.SettingsAssets;

/// <summary>How many balls a video gives, and the remote key that overrides it. With 0 none are offered.</summary>
public sealed class AdvertisementSettings : Asset
{
    public string _rewardVideoExtraBallKey = "ads_rv_extra_balls_count";
    public int _defaultRewardVideoExtraBallCount;

    public string RewardVideoExtraBallKey => _rewardVideoExtraBallKey;

    public int DefaultRewardVideoExtraBallCount => _defaultRewardVideoExtraBallCount;
}
