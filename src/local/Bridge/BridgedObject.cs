using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>
/// An object, or the static side of a class, that answers from a table:
/// <c>new BridgedObject("android.os.Vibrator") { Methods = { ["hasVibrator"] = _ => true } }</c>.
/// </summary>
public class BridgedObject(string className) : IBridgeObject
{
    public string ClassName => className;

    /// <summary>Each takes the call's arguments and gives its result, or null.</summary>
    public Dictionary<string, Func<object?[], object?>> Methods { get; } = [];

    /// <summary>Methods without a result.</summary>
    public Dictionary<string, Action<object?[]>> Commands { get; } = [];

    public Dictionary<string, object?> Fields { get; } = [];

    public object? Call(string method, params object?[] arguments)
    {
        if (Methods.TryGetValue(method, out var answer))
            return Across(method, () => answer(arguments));

        if (Commands.TryGetValue(method, out var command))
        {
            return Across<object?>(method, () =>
            {
                command(arguments);
                return null;
            });
        }

        return method == "getClass"
            ? new BridgedObject("java.lang.Class") { Methods = { ["getName"] = _ => className } }
            : throw new BridgeException($"{className} has no method {method}.");
    }

    public object? Field(string name) =>
        Fields.TryGetValue(name, out var value)
            ? value
            : throw new BridgeException($"{className} has no field {name}.");

    /// <summary>Whatever goes wrong on this side reaches the caller as a <see cref="BridgeException"/>.</summary>
    private protected T Across<T>(string member, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (error is not BridgeException)
        {
            throw new BridgeException($"{className}.{member} failed: {error.Message}", error);
        }
    }
}

/// <summary>A class: its static members, and the way to make its objects.</summary>
public sealed class BridgedClass(string className) : BridgedObject(className)
{
    public Func<object?[], IBridgeObject>? Constructor { get; init; }

    internal IBridgeObject New(object?[] arguments) => Constructor is { } construct
        ? Across("<init>", () => construct(arguments))
        : throw new BridgeException($"{ClassName} has no constructor.");
}
