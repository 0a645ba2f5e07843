namespace Bumpvale.Platform;

/// <summary>The way to the system's own classes and objects, and to plugins, by name. Main thread only.</summary>
public interface IObjectBridge
{
    /// <summary>The activity that shows the app, if there is one.</summary>
    IBridgeObject? CurrentActivity { get; }

    /// <summary>The static methods and fields of a class.</summary>
    /// <exception cref="BridgeException">There is no such class.</exception>
    IBridgeObject Class(string className);

    /// <exception cref="BridgeException">There is no such class, or its constructor failed.</exception>
    IBridgeObject New(string className, params object?[] arguments);
}

/// <summary>
/// A handle on a class or an object beyond the bridge. Arguments and results are numbers, booleans, texts, arrays,
/// other handles or null. Handles need no release.
/// </summary>
public interface IBridgeObject
{
    string ClassName { get; }

    /// <exception cref="BridgeException">There is no such method, or it failed.</exception>
    object? Call(string method, params object?[] arguments);

    /// <exception cref="BridgeException">There is no such field.</exception>
    object? Field(string name);
}

/// <summary>A component to which a plugin can send named messages, addressed by its scene object's name.</summary>
public interface IBridgeMessageReceiver
{
    void OnBridgeMessage(string message, string text);
}

/// <summary>A failure on the far side of the bridge.</summary>
public sealed class BridgeException(string message, Exception? cause = null) : Exception(message, cause);
