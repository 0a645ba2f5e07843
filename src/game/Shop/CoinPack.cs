/*
 * A click asks for a rewarded video, and OnVideoEnded pays the coins only if the video is reported
 * as rewarded.
 */
using Plinkara.Scripts;

public enum CoinsPackType
{
    rewarded = 0,
}

/// <summary>A button that gives coins for a video.</summary>
public sealed class CoinPack : Component
{
    public const int REWARD = 20;

    public CoinsPackType _type;

    CoinEffectSpawner? effSpawner;

    public void Buy(CoinsPackType type)
    {
        if (type == CoinsPackType.rewarded)
            GameAds.ShowRewarded("shopGetCoins", OnVideoEnded);
    }

    protected override void OnCreate()
    {
        // Reads _type at the click, so a type assigned after creation still counts.
        SceneObject.Require<Button>().OnClick.AddListener(() => Buy(_type));
        effSpawner = Get<CoinEffectSpawner>();
    }

    void OnVideoEnded(bool isRewarded)
    {
        if (isRewarded)
            CoinReward.Pay(REWARD, effSpawner);
    }
}
