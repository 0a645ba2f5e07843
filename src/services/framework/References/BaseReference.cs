using KorvelSDK.Events.Listeners;
using KorvelSDK.Variables;

namespace KorvelSDK.References;

/// <summary>A field that holds a constant or a shared variable, so that its reader need not know which.</summary>
public abstract class BaseReference;

/// <inheritdoc/>
public class BaseReference<TBase, TVariable> : BaseReference where TVariable : BaseVariable<TBase>
{
    public bool _useConstant;
    public TBase _constantValue = default!;
    public TVariable? _variable;

    public BaseReference() { }

    public BaseReference(TBase value) => (_constantValue, _useConstant) = (value, true);

    public TVariable? Variable
    {
        get => _variable;
        set => (_useConstant, _variable) = (false, value);
    }

    /// <summary>Writing it without a variable in use switches the reference to its constant.</summary>
    public TBase Value
    {
        get => _useConstant || _variable is null ? _constantValue : _variable.Value;
        set
        {
            if (_useConstant || _variable is null)
                (_constantValue, _useConstant) = (value, true);
            else
                _variable.Value = value;
        }
    }

    public bool IsValueDefined => _useConstant || _variable is not null;

    /// <summary>A reference of the same class that shares this one's variable.</summary>
    public BaseReference CreateCopy() => (BaseReference)MemberwiseClone();

    public void AddListener(IGameEventListener listener) => _variable?.AddListener(listener);

    public void RemoveListener(IGameEventListener listener) => _variable?.RemoveListener(listener);

    public void AddListener(Action action) => _variable?.AddListener(action);

    public void RemoveListener(Action action) => _variable?.RemoveListener(action);

    public override string ToString() => BaseVariable<TBase>.TextOf(Value);
}
