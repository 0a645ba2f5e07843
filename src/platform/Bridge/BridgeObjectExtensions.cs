namespace Bumpvale.Platform;

/// <summary>Typed results. Ask for a nullable type where the far side may answer null.</summary>
public static class BridgeObjectExtensions
{
    public static T Call<T>(this IBridgeObject target, string method, params object?[] arguments) =>
        Expect<T>(target.Call(method, arguments), target, method);

    public static T Field<T>(this IBridgeObject target, string name) => Expect<T>(target.Field(name), target, name);

    static T Expect<T>(object? result, IBridgeObject target, string member) => result switch
    {
        T typed => typed,
        null when default(T) is null => default!,
        _ => throw new BridgeException($"{target.ClassName}.{member} did not give a {typeof(T).Name}."),
    };
}
