namespace VXKit;

/// <summary>Calls a callback that may be unset.</summary>
public static class EventActionExt
{
    public static void SafeInvoke(this Action? callback) => callback?.Invoke();

    public static void SafeInvoke<T>(this Action<T>? callback, T value) => callback?.Invoke(value);
}

/// <summary>Coin tosses and colours that never change the course of a game.</summary>
public static class RandomExt
{
    public static bool Random() => RandomBool();

    public static bool RandomBool() => Chance.Effects.Range(0, 2) == 1;

    public static Color RandomColor() => new(Chance.Effects.Value(), Chance.Effects.Value(), Chance.Effects.Value());
}
