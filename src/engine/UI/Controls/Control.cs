namespace Bumpvale.Engine;

/// <summary>
/// A component that the pointer operates. It shows hover, press and being switched off on its object and all below it,
/// in the picture only, so colours and scales stay free for other effects.
/// </summary>
public abstract class Control : Component, IPressHandler, IDrawModifier
{
    const float PressedScale = 0.96f;

    static readonly Color HoverTint = new(1.14f, 1.14f, 1.14f);
    static readonly Color PressedTint = new(0.86f, 0.86f, 0.86f);
    static readonly Color SwitchedOffTint = new(1, 1, 1, 0.4f);

    public bool Interactable { get; set; } = true;

    public bool ShowsState { get; set; } = true;

    public bool IsPressed { get; private set; }

    /// <summary>True when neither this control nor a canvas group above it forbids its use.</summary>
    public bool CanBeUsed
    {
        get
        {
            for (var above = SceneObject; above is not null; above = above.Parent)
            {
                if (above.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return Interactable && IsActiveAndEnabled;
        }
    }

    private protected virtual bool ShrinksWhenPressed => false;

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed = CanBeUsed;

    public void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    protected override void OnDisabled() => IsPressed = false;

    void IDrawModifier.Modify(ref DrawContext context)
    {
        if (!ShowsState)
            return;

        if (!Interactable)
        {
            context.Tint *= SwitchedOffTint;
        }
        else if (App.Current.Pointers.Hovered?.GetInParents<Control>() == this && CanBeUsed)
        {
            context.Tint *= IsPressed ? PressedTint : HoverTint;
            if (IsPressed && ShrinksWhenPressed)
                context.View = Matrix3x2.CreateScale(PressedScale, SceneObject.Rect.WorldBounds.Centre) * context.View;
        }
    }
}
