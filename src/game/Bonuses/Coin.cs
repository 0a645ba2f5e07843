using QuorvantSDK;

namespace Plinkara.Scripts;

/// <summary>Gives one coin, and reports the new count to the publisher.</summary>
public sealed class Coin : BonusCell
{
    public required Template<CoinPlus1> _coinPlus1Template;

    protected override void OnTouched(Ball ball)
    {
        // Counting the coin saves the board, which must no longer hold it.
        rowObject.DestroySelf();
        ScoreHandler.instance.specialPoints++;
        NetworkStatsSender.instance?.SubmitData(score: ScoreHandler.instance.specialPoints);
        _coinPlus1Template.Instantiate(position: SceneObject.Position);
        SoundsManager.instance.PlayCoinAudio();
    }
}
