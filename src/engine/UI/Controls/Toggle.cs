/*
 * Mirrors one flag onto two optional scene objects, so that a click or a change of IsOn swaps
 * which is active and then tells the listeners.
 */
namespace Bumpvale.Engine;

/// <summary>A control that is on or off, and shows one object for each.</summary>
public sealed class Toggle : Control, IClickHandler
{
    bool _isOn;

    public SceneObject? WhenOn { get; init; }

    public SceneObject? WhenOff { get; init; }

    public CallbackList<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // A listener that writes the same value back stops here instead of looping.
            if (_isOn == value)
                return;
            SetWithoutNotice(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetWithoutNotice(bool isOn)
    {
        _isOn = isOn;
        WhenOn?.Active = isOn;
        WhenOff?.Active = !isOn;
    }

    /// <summary>
    /// Brings both objects in line with the starting flag.
    /// </summary>
    protected override void OnCreate() => SetWithoutNotice(_isOn);

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (CanBeUsed)
            IsOn = !IsOn;
    }
}
