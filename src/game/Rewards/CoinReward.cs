namespace Plinkara.Scripts;

/// <summary>The coins that a button pays for a video.</summary>
static class CoinReward
{
    public static void Pay(int coins, CoinEffectSpawner? effect)
    {
        ScoreHandler.instance.specialPoints += coins;
        if (effect is { IsActiveAndEnabled: true })
            effect.InstantiateCoin(coins);
    }
}
