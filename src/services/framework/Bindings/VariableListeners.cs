/*
 * Forwards a variable's value to a response list through one generic base, which the sealed
 * classes close over concrete types. The subscription spans creation to destruction, while
 * enabling and starting each push the current value. Receivers can therefore get the same value
 * several times in a row.
 */
using KorvelSDK.Events.Responses;

namespace KorvelSDK.Variables;

/// <summary>Hands a variable's value on when enabled, when started and at every change, even while disabled.</summary>
public abstract class VariableListener<T, TVariable, TEvent, TResponse> : Component
    where TVariable : BaseVariable<T, TEvent>
    where TEvent : CallbackList<T>, new()
    where TResponse : CallbackList<T>, new()
{
    public required TVariable _variable;
    public TResponse onChanged = new();

    public void OnChanged(T value) => onChanged.Invoke(value);

    /// <summary>
    /// Paired with OnDestroyed, not OnDisabled; without that removal the variable would go on
    /// calling a destroyed component.
    /// </summary>
    protected override void OnCreate() => _variable.AddListener(OnChanged);

    protected override void OnEnabled() => OnChanged(_variable.Value);

    protected override void OnStarted() => OnChanged(_variable.Value);

    protected override void OnDestroyed() => _variable.RemoveListener(OnChanged);
}

public sealed class BoolVariableListener : VariableListener<bool, BoolVariable, BoolEvent, BoolResponseEvent>;

public sealed class StringVariableListener : VariableListener<string, StringVariable, StringEvent, StringResponseEvent>;
