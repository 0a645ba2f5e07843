namespace Plinkara.Scripts;

/// <summary>A cell that balls pass through, and that reacts to them.</summary>
public abstract class BonusCell : Component, ITriggerListener
{
    public RowObject rowObject { get; private set; } = null!;

    public void OnTriggerEntered(Collider other)
    {
        // A removed cell lasts until the end of the frame, in which more balls may arrive.
        if (!rowObject.IsRemoved && TagManager.BelongsToBall(other))
            OnTouched(other.SceneObject.Parent!.Require<Ball>());
    }

    protected override void OnCreate() => rowObject = SceneObject.Require<RowObject>();

    protected abstract void OnTouched(Ball ball);
}
