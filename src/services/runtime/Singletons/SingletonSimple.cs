namespace VXKit;

/// <summary>A plain object that is created when it is first asked for. Main thread only.</summary>
public abstract class SingletonSimple<T> where T : SingletonSimple<T>, new()
{
    static readonly AppLocal<T> Current = new(() => new T());

    protected SingletonSimple() => OnCreate();

    public static T Instance => Current.Value;

    protected virtual void OnCreate() { }
}
