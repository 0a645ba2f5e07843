namespace Bumpvale.Engine;

/// <summary>A number within a range, shown as a bar from left to right. With no use of the pointer, a progress bar.</summary>
public sealed class Slider : Control, IDragHandler
{
    float _value;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    /// <summary>Stretched over the filled share of its parent.</summary>
    public SceneObject? Fill { get; init; }

    public CallbackList<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            float before = _value;
            SetWithoutNotice(value);
            if (_value != before)
                OnValueChanged.Invoke(_value);
        }
    }

    public void SetWithoutNotice(float value)
    {
        _value = MathF.Max(Min, MathF.Min(value, Max));
        Fill?.Rect.AnchorMax = new(Maths.InverseLerp(Min, Max, _value), 1);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDragged(pointer);
    }

    public void OnDragged(PointerEvent pointer)
    {
        var bar = SceneObject.Rect.WorldBounds;
        if (CanBeUsed)
            Value = Maths.Lerp(Min, Max, Maths.InverseLerp(bar.Min.X, bar.Max.X, pointer.Position.X));
    }

    protected override void OnCreate() => SetWithoutNotice(_value);
}
