/*
 * Subscribes to an integer variable while enabled and passes its value on as culture-independent
 * text, pushing the current value once at enabling so that the receiver need not wait for a
 * change.
 */
using System.Globalization;
using KorvelSDK.Events.Responses;
using KorvelSDK.Variables;

namespace KorvelSDK;

/// <summary>While it is enabled, hands a variable's number on as text.</summary>
public sealed class TextIntVariableUpdateListener : Component
{
    public required IntVariable variable;
    public StringResponseEvent onUpdate = new();

    public void OnVariableUpdate() => onUpdate.Invoke(variable.Value.ToString(CultureInfo.InvariantCulture));

    protected override void OnEnabled()
    {
        variable.AddListener(OnVariableUpdate);
        OnVariableUpdate();
    }

    protected override void OnDisabled() => variable.RemoveListener(OnVariableUpdate);
}
