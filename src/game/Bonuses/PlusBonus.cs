/*
 * Adds a ball to the count once per cell, since DestroySelf marks it removed and BonusCell then
 * ignores later touches.
 */
namespace Plinkara.Scripts;

/// <summary>Gives one more ball.</summary>
public sealed class PlusBonus : BonusCell
{
    public required Template<BallPlus1> _ballPlus1Template;

    protected override void OnTouched(Ball ball)
    {
        ShootHandler.instance.ammos++;
        _ballPlus1Template.Instantiate(position: SceneObject.Position);
        rowObject.DestroySelf();
        SoundsManager.instance.PlayPlusOneAudio();
    }
}
