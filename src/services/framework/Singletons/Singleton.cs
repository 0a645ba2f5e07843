namespace KorvelSDK.Utils;

/// <summary>One object for the whole app, made and initialised at the first read of <see cref="Instance"/>.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    static readonly AppLocal<InstanceSlot<T>> Slot = new(() => new());

    public static T Instance => Slot.Value.Get(static instance => instance.OnInitialize());

    public static void ResetInstance() => Slot.Value.Take();

    /// <summary>Runs once, when <see cref="Instance"/> already gives this object.</summary>
    protected virtual void OnInitialize() { }
}
