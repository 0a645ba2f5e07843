namespace KorvelSDK.Variables;

/// <summary>Keeps a toggle and a variable alike. Wire <see cref="OnToggle"/> to the toggle's value changes.</summary>
public sealed class BoolVariableToggle : Component
{
    public required Toggle toggle;
    public required BoolVariable variable;

    public void OnToggle(bool isOn)
    {
        // The toggle echoes a change while the variable is still announcing it; a write then would announce it again.
        if (variable.Value != isOn)
            variable.Value = isOn;
    }

    public void OnStateChanged(bool isOn) => toggle.IsOn = isOn;

    protected override void OnEnabled()
    {
        toggle.IsOn = variable.Value;
        variable.AddListener(OnStateChanged);
    }

    protected override void OnDisabled() => variable.RemoveListener(OnStateChanged);
}
