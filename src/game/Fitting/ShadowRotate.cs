/// <summary>Lays a plain band of shadow along the diagonal of a rectangle.</summary>
public sealed class ShadowRotate : Component
{
    public Color _color;

    /// <summary>The band's length as a share of the diagonal.</summary>
    public float _widthCoef = 1;

    /// <summary>In degrees.</summary>
    public float _angleOffset;

    public required Image _imgInner;

    /// <summary>The rectangle to span.</summary>
    public SceneObject? recttr;

    /// <summary>The band; by default, the component's own object.</summary>
    public SceneObject? _rect;

    bool _isStarted;

    public void Rotate()
    {
        if (recttr is not { Rect.Size: var span })
            return;

        var band = _rect ??= SceneObject;
        band.LocalRotation = MathF.Atan2(span.Y, span.X) * Maths.DegreesPerRadian + _angleOffset;
        band.Rect.Size = band.Rect.Size with { X = span.Length() * _widthCoef };
    }

    protected override void OnEnabled()
    {
        if (_isStarted)
            Rotate();
    }

    protected override void OnStarted()
    {
        (_imgInner.Sprite, _imgInner.Color, _isStarted) = (Shapes.Square, _color, true);
        Rotate();
    }
}
