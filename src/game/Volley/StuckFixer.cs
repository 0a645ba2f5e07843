namespace Plinkara.Scripts;

/// <summary>Drops a bounce bonus into the way of a ball that only goes from wall to wall.</summary>
public sealed class StuckFixer : Published<StuckFixer>
{
    public float _heightdifference = 0.5f;
    public int _maxOnlyBoundHits = 3;

    /// <summary>Whether two wall hits are at about the same height.</summary>
    public bool ChainHit(float previousY, float currentY) => MathF.Abs(currentY - previousY) < _heightdifference;

    /// <summary>Drops the bonus if this many hits are too many, and tells whether it did.</summary>
    public bool SpawnBounce(int hits, float y)
    {
        if (hits <= _maxOnlyBoundHits)
            return false;

        CreateBouncerAtCenterScreen(y);
        return true;
    }

    public void CreateBouncerAtCenterScreen(float y)
    {
        RowsGenerator.instance.SpawnBounceBonusAtCenterX(y);
        foreach (var ball in BallsContainer.instance.SceneObject.GetAllInChildren<Ball>())
            ball.boundOnlyHits = 0;
    }
}
