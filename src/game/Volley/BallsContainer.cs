/*
 * Holds the launched balls as children, so that its child count tells the launcher, the label and
 * the prompt whether a volley is still in flight.
 */
namespace Plinkara.Scripts;

/// <summary>The parent of all balls in flight.</summary>
public sealed class BallsContainer : Published<BallsContainer>
{
    public int ChildCount => SceneObject.Children.Count;

    public int childCount => ChildCount;

    public void Reset()
    {
        foreach (var ball in SceneObject.Children)
            ball.Destroy();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Physics.IgnoreLayers(BoardLayers.Balls, BoardLayers.Balls);
        Physics.IgnoreLayers(BoardLayers.Balls, BoardLayers.Floor);
    }

    protected override void OnFrame()
    {
        // With no ball left the flag is cleared, or no ball of the next volley could move the
        // launcher.
        if (ChildCount == 0)
            BottomBound.instance.firstBallReturnedToPointer = false;
    }
}
