namespace Bumpvale.Engine;

/// <summary>Fades its object and all below it, and can keep the pointer from them.</summary>
public sealed class CanvasGroup : Component, IDrawModifier
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When false, the controls below still stop the pointer but do not act.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool BlocksPointer { get; set; } = true;

    void IDrawModifier.Modify(ref DrawContext context) => context.Tint = context.Tint.WithAlpha(context.Tint.A * Alpha);
}

/// <summary>Cuts its object and all below it to the object's rectangle, for the eye and for the pointer.</summary>
public sealed class RectMask : Component, IDrawModifier
{
    void IDrawModifier.Modify(ref DrawContext context) =>
        context.Clip = context.Clip.Intersection(SceneObject.Rect.WorldBounds.Transformed(context.View));
}
