namespace Plinkara.Scripts.GUIEffects;

/// <summary>A way for a widget to appear or to leave, played by its <see cref="GUIElement"/>.</summary>
public abstract class GUIEffect : Component
{
    public GUIEffect? startAfterThisEffect;

    /// <summary>Only the effects that keep the base <see cref="startEffect"/> wait for this.</summary>
    public float secondsToWaitToStart;

    public virtual AnchoredRect rect
    {
        get => field ??= getRect();
        set;
    }

    public virtual bool isExecuting { get; set; }

    public virtual bool isFinished { get; set; }

    /// <summary>True while the next effect of the same widget has to wait for this one.</summary>
    internal virtual bool HoldsBackNext => isExecuting;

    public virtual void Initialize() => rect = getRect();

    /// <summary>One frame of the effect, while <see cref="isExecuting"/>.</summary>
    public virtual void EffectUpdate() { }

    public virtual IEnumerator<Wait> startEffect()
    {
        yield return Wait.Seconds(secondsToWaitToStart);
        yield return Wait.For(effect());
    }

    /// <summary>Returns the widget to the pose that the effect starts from.</summary>
    public virtual void reset() { }

    public virtual IEnumerator<Wait> effect()
    {
        yield return Wait.Frame;
    }

    public virtual AnchoredRect getRect() => SceneObject.Rect;

    protected override void OnFrame()
    {
        if (isExecuting)
            EffectUpdate();
    }

    protected override void OnDisabled() => isExecuting = false;

    protected void MarkRunning() => (isExecuting, isFinished) = (true, false);

    protected void MarkFinished() => (isExecuting, isFinished) = (false, true);

    protected void MarkIdle() => (isExecuting, isFinished) = (false, false);

    /// <returns>True on arrival.</returns>
    protected bool MoveTowards(Vector2 target, float maxStep)
    {
        rect.AnchoredPosition = Maths.MoveTowards(rect.AnchoredPosition, target, maxStep);
        return Maths.Approximately(rect.AnchoredPosition, target);
    }
}
