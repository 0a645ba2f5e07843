namespace KorvelSDK.Variables;

/// <summary>Loads a variable from a preference key and then stores its every change there, without a flush.</summary>
public abstract class VariablePrefStorage<T, TVariable, TEvent> : Component
    where TVariable : BaseVariable<T, TEvent>
    where TEvent : CallbackList<T>, new()
{
    public required string _key;
    public required TVariable _variable;

    bool initialized;

    public void OnChanged(T value) => TypedPrefs.Set(_key, value);

    protected override void OnCreate() => InitializeWithDefaultValue(_variable.DefaultValue);

    protected override void OnDestroyed()
    {
        initialized = false;
        _variable.RemoveListener(OnChanged);
    }

    protected void InitializeWithDefaultValue(T defaultValue)
    {
        if (initialized)
            return;

        initialized = true;
        _variable.Value = TypedPrefs.Get(_key, defaultValue);
        _variable.AddListener(OnChanged);
    }
}

public sealed class BoolVariablePrefStorage : VariablePrefStorage<bool, BoolVariable, BoolEvent>;

public sealed class StringVariablePrefStorage : VariablePrefStorage<string, StringVariable, StringEvent>;

public sealed class IntVariablePrefStorage : VariablePrefStorage<int, IntVariable, IntEvent>
{
    /// <summary>When off, nothing is loaded or stored until <see cref="Init"/> is called.</summary>
    public bool initializeOnAwake = true;

    public void Init(int defaultValue) => InitializeWithDefaultValue(defaultValue);

    protected override void OnCreate()
    {
        if (initializeOnAwake)
            base.OnCreate();
    }
}
