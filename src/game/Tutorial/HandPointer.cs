using System.Globalization;

namespace Plinkara.Scripts;

/// <summary>The tutorial's hand. Its animator has the triggers "01" to "03".</summary>
public sealed class HandPointer : Component
{
    public const int AimAnimation = 1;
    public const int PointAnimation = 2;
    public const int LineAnimation = 3;

    // In units.
    const float SameRowTolerance = 0.01f;
    const float AimY = -2;

    public required SceneObject bottomLine;

    Animator _animator = null!;
    bool _alreadyPlayedFirstAnimation;
    SceneObject? tracking;

    public enum ITEM_TO_POINT
    {
        COIN = 0,
        PLUS = 1,
        DANGER_BLOCK = 2,
    }

    /// <summary>The hand was told to follow something, which may have gone since.</summary>
    public bool isTrackTransform => tracking is not null;

    public bool IsFollowing => tracking.IsAlive() && tracking.IsActiveInScene;

    /// <summary>Plays above the launcher. The aiming animation plays only once in the hand's life.</summary>
    public void PlayAnim(int id)
    {
        if (id == AimAnimation && _alreadyPlayedFirstAnimation)
            return;

        _alreadyPlayedFirstAnimation |= id == AimAnimation;
        PlayAnim(id, 0, AimY);
    }

    public void PlayAnim(int id, float x, float y)
    {
        Log.Info($"PLAYING ANIM: {id}");
        tracking = null;
        SceneObject.Position = new(x, y);
        SceneObject.Active = true;
        StartRoutine(TriggerNextFrame(id.ToString("00", CultureInfo.InvariantCulture)));
    }

    public void PlayPointing(SceneObject? target)
    {
        if (!target.IsAlive())
            return;

        PlayAnim(PointAnimation, target.Position.X, target.Position.Y);
        tracking = target;
    }

    public void PlayPointing(ITEM_TO_POINT item) => PlayPointing(item switch
    {
        ITEM_TO_POINT.COIN => FindCoin()?.SceneObject,
        ITEM_TO_POINT.PLUS => FindPlus()?.SceneObject,
        _ => FindDangerousBlock()?.SceneObject,
    });

    public void PlayPointingBottomLine() => PlayAnim(LineAnimation, bottomLine.Position.X, bottomLine.Position.Y);

    public void Hide()
    {
        SceneObject.Active = false;
        tracking = null;
    }

    public Coin? FindCoin() => RowsManager.instance.GetCoin()?.coinComponent;

    /// <summary>The lowest one.</summary>
    public PlusBonus? FindPlus() => OnBoard<PlusBonus>().MinBy(HeightOf);

    /// <summary>The strongest brick of the lowest row.</summary>
    public Brick? FindDangerousBlock() => FindDangerousBlocks().MaxBy(brick => brick.life);

    /// <summary>The bricks of the lowest row that has any with life.</summary>
    public List<Brick> FindDangerousBlocks()
    {
        var bricks = OnBoard<Brick>().Where(brick => brick.life > 0).ToList();
        float lowest = bricks.Select(HeightOf).DefaultIfEmpty().Min();
        return bricks.FindAll(brick => HeightOf(brick) - lowest <= SameRowTolerance);
    }

    protected override void OnCreate()
    {
        _animator = SceneObject.Require<Animator>();
        Hide();
    }

    // Late, so that the hand keeps up with a row that moves in this frame.
    protected override void OnLateFrame()
    {
        if (IsFollowing)
            SceneObject.Position = tracking!.Position;
        else if (isTrackTransform)
            Hide();
    }

    static IEnumerable<T> OnBoard<T>() where T : Component =>
        RowsManager.instance.Cells.Select(cell => cell.Get<T>()).OfType<T>();

    static float HeightOf(Component cell) => cell.SceneObject.Position.Y;

    IEnumerator<Wait> TriggerNextFrame(string trigger)
    {
        yield return Wait.Frame;
        _animator.SetTrigger(trigger);
    }
}
