namespace KorvelSDK.UI;

/// <summary>A view that its animator shows and hides.</summary>
public class ScreenView : Component
{
    public required Animator animator;
    public string animatorActiveParameterName = "active";

    bool _isVisible;

    public bool IsVisible => _isVisible;

    public void Toggle(bool visible)
    {
        // A new view counts as hidden, so a first Toggle(false) sets no animator flag and calls no
        // OnHide.
        if (visible == _isVisible)
            return;

        // Stored before the hooks run, so OnShow and OnHide already read the new state from
        // IsVisible.
        _isVisible = visible;
        animator.SetBool(animatorActiveParameterName, visible);
        if (visible)
            OnShow();
        else
            OnHide();
    }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }
}
