namespace KorvelSDK.Variables;

/// <summary>A number that can be held between two bounds. NaN counts as below every number.</summary>
public abstract class ClampableVariable<T, TEvent> : BaseVariable<T, TEvent>
    where T : IComparable<T>
    where TEvent : CallbackList<T>, new()
{
    public override bool Clampable => true;

    protected override T ClampValue(T value)
    {
        if (value.CompareTo(MinClampValue) < 0)
            return MinClampValue;
        return value.CompareTo(MaxClampValue) > 0 ? MaxClampValue : value;
    }
}
