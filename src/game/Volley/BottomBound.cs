namespace Plinkara.Scripts;

/// <summary>The floor.</summary>
public sealed class BottomBound : Published<BottomBound>
{
    /// <summary>A ball of this volley has already decided where the next one starts.</summary>
    public bool firstBallReturnedToPointer;

    public SpriteRenderer? spriteRenderer;

    public Rect boundSize { get; private set; }

    protected override void OnStarted() => boundSize = SceneObject.Require<BoxCollider>().Bounds;
}
