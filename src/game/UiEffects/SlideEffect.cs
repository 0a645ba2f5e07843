namespace Plinkara.Scripts.GUIEffects;

public enum Side
{
    top,
    bottom,
    left,
    right,
}

/// <summary>Moves a widget between its place and a spot just outside its canvas.</summary>
public abstract class SlideEffect : GUIEffect
{
    public Side side;

    /// <summary>Canvas units per second.</summary>
    public float animationVelocity = 4000;

    /// <summary>The anchored position at which the movement ends.</summary>
    public Vector2 targetPoint;

    /// <summary>Unless it is set, the rectangle of the nearest canvas.</summary>
    public AnchoredRect? canvasParentRect;

    Vector2? restingPosition;

    protected bool KnowsItsPlace => restingPosition.HasValue;

    protected Vector2 Outwards => side switch
    {
        Side.top => Vector2.UnitY,
        Side.bottom => -Vector2.UnitY,
        Side.left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    public void setCurrentPositionAsTargetPosition() => targetPoint = rect.AnchoredPosition;

    /// <summary>Where the widget belongs. Another effect on it may have started first and moved it away.</summary>
    protected Vector2 FindRestingPosition() => restingPosition ??=
        SceneObject.Components.OfType<SlideEffect>().FirstOrDefault(other => other.KnowsItsPlace)?.restingPosition
        ?? rect.AnchoredPosition;

    /// <summary>The anchored position, in line with the given one, that lies just beyond the canvas's side.</summary>
    protected Vector2 Outside(Vector2 inLineWith)
    {
        canvasParentRect ??= (GetInParents<Canvas>()?.SceneObject ?? SceneObject).Rect;
        var canvas = canvasParentRect.Bounds;
        var centre = canvasParentRect.Owner!.ToLocal(rect.WorldBounds.Centre);
        var outside = canvas.Centre + Outwards * (canvas.Size + rect.Size) / 2;
        var shifted = rect.AnchoredPosition + outside - centre;
        return side is Side.top or Side.bottom ? inLineWith with { Y = shifted.Y } : inLineWith with { X = shifted.X };
    }
}
