using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>
/// The bridge and the activity, and nothing else: each stand-in brings its own classes with <see cref="Define"/> and
/// its own system services through <see cref="SystemServices"/>.
/// </summary>
public sealed class LocalObjectBridge : IObjectBridge
{
    readonly Dictionary<string, BridgedClass> _classes = [];

    public LocalObjectBridge() => CurrentActivity = Activity = new("android.app.Activity")
    {
        Methods = { ["getSystemService"] = arguments => SystemServices.GetValueOrDefault((string)arguments[0]!) },
    };

    public BridgedObject Activity { get; }

    public IBridgeObject? CurrentActivity { get; set; }

    /// <summary>What the activity's "getSystemService" hands out, by name.</summary>
    public Dictionary<string, IBridgeObject> SystemServices { get; } = [];

    /// <summary>Delivers a plugin's answer in a later frame to the receivers on the object of this name.</summary>
    public static void SendMessage(string receiverName, string message, string text) => App.Post(() =>
    {
        var receivers = Scene.Find(receiverName)?.Components.OfType<IBridgeMessageReceiver>().ToArray() ?? [];
        if (receivers.Length == 0)
            Log.Warning($"[Bridge] Nothing named '{receiverName}' takes the message {message}.");
        foreach (var receiver in receivers)
            receiver.OnBridgeMessage(message, text);
    });

    /// <summary>Makes the class known, in place of an earlier one of its name.</summary>
    public void Define(BridgedClass definition) => _classes[definition.ClassName] = definition;

    public IBridgeObject Class(string className) => Find(className);

    public IBridgeObject New(string className, params object?[] arguments) => Find(className).New(arguments);

    BridgedClass Find(string className) =>
        _classes.GetValueOrDefault(className) ?? throw new BridgeException($"There is no class {className}.");
}
