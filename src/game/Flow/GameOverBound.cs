namespace Plinkara.Scripts;

/// <summary>
/// The trigger at the bottom of the board: a brick that reaches it ends the game, a bonus cell vanishes.
/// </summary>
public sealed class GameOverBound : Published<GameOverBound>, ITriggerListener
{
    public void OnTriggerEntered(Collider other)
    {
        if (TagManager.BelongsToBall(other))
            return;

        if (TagManager.GetTag(other.SceneObject) == Tag.BRICK)
            GameManager.instance.GameOver();
        else
            other.Get<RowObject>()?.DestroySelf();
    }
}
