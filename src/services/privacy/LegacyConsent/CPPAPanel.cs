/*
 * Show stores the caller's state and callback before it activates the object, so that OnEnabled
 * puts that same state on the toggle and OnToggled has a callback to tell.
 */
namespace VXKit.UserConsent;

/// <summary>The do-not-sell switch. Every change counts at once.</summary>
public sealed class CPPAPanel : Component
{
    /// <summary>On means "do not sell".</summary>
    public required Toggle _toggleAnalytics;

    Action<bool>? _callback;
    bool _state;

    public void Show(bool state, Action<bool> callback)
    {
        (_state, _callback) = (state, callback);
        // Set without notice, so that opening the panel does not itself report a change.
        _toggleAnalytics.SetWithoutNotice(state);
        SceneObject.Active = true;
    }

    protected override void OnCreate() => _toggleAnalytics.OnValueChanged.AddListener(OnToggled);

    protected override void OnEnabled() => _toggleAnalytics.SetWithoutNotice(_state);

    void OnToggled(bool state)
    {
        _state = state;
        _callback?.Invoke(state);
    }
}
