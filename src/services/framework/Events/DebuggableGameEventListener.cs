using System.Collections;
using KorvelSDK.Utils;

namespace KorvelSDK.Events.Listeners;

/// <summary>What tools can see of a listener component. None of it has an effect on the game.</summary>
public abstract class DebuggableGameEventListener : Component, IStackTraceObject
{
    public bool _showDebugFields;
    public bool _enableGizmoDebugging = true;
    public Color _debugColor = new(0, 1, 1);

    readonly List<StackTraceEntry> _stackTraces = [];

    public List<StackTraceEntry> StackTraces => _stackTraces;

    /// <summary>The channel that is listened to.</summary>
    public abstract Asset? GameEvent { get; }

    /// <summary>The callback list that answers a raise.</summary>
    public abstract IEnumerable Response { get; }

    public void AddStackTrace() { }

    public void AddStackTrace(object? value) { }

    protected void CreateDebugEntry(IEnumerable response) { }
}
