namespace KorvelSDK.UI;

/// <summary>A view that its animator shows and hides.</summary>
public class ScreenView : Component
{
    public required Animator animator;
    public string animatorActiveParameterName = "active";

    public bool IsVisible { get; private set; }

    public void Toggle(bool visible)
    {
        if (visible == IsVisible)
            return;

        IsVisible = visible;
        animator.SetBool(animatorActiveParameterName, visible);
        if (visible)
            OnShow();
        else
            OnHide();
    }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }
}
