using System.Reflection;

namespace Bumpvale.Engine;

/// <summary>The hooks that are called again and again.</summary>
enum Hook
{
    FixedStep,
    Frame,
    LateFrame,
}

/// <summary>
/// Calls the hooks and routines of a set of components. The game has one stage and the overlay another, which keeps
/// running while the game is in the background.
/// </summary>
sealed class Stage
{
    static readonly IReadOnlyList<string> HookNames = ["OnFixedStep", "OnFrame", "OnLateFrame"];

    readonly Queue<Component> _unstarted = new();
    readonly List<Component>[] _listeners = [[], [], []];
    readonly Dictionary<Type, int> _overriddenHooks = [];

    public RoutineScheduler Routines { get; } = new();

    /// <summary>Takes in a component that has just been enabled.</summary>
    public void Admit(Component component)
    {
        if (!component.HasStarted)
            _unstarted.Enqueue(component);

        int missing = OverriddenHooks(component.GetType()) & ~component.ListedHooks;
        for (int hook = 0; hook < _listeners.Length; hook++)
        {
            if ((missing & (1 << hook)) != 0)
                _listeners[hook].Add(component);
        }
        component.ListedHooks |= missing;
    }

    public void RunStartHooks()
    {
        while (_unstarted.TryDequeue(out var component))
            component.CallStarted();
    }

    /// <summary>Calls the hook in the order of enabling, and drops components that were disabled meanwhile.</summary>
    public void Run(Hook hook)
    {
        var listeners = _listeners[(int)hook];
        int kept = 0;
        for (int i = 0; i < listeners.Count; i++)
        {
            var component = listeners[i];
            if (!component.IsActiveAndEnabled)
            {
                component.ListedHooks &= ~(1 << (int)hook);
                continue;
            }

            if (kept != i)
                listeners[kept] = component;
            kept++;
            if (component.HasStarted)
                component.Call(hook);
        }
        listeners.RemoveRange(kept, listeners.Count - kept);
    }

    // Most components have no per-frame work, and a late game holds thousands of them.
    int OverriddenHooks(Type type)
    {
        if (_overriddenHooks.TryGetValue(type, out int hooks))
            return hooks;

        for (int hook = 0; hook < HookNames.Count; hook++)
        {
            var method = type.GetMethod(HookNames[hook], BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (method?.DeclaringType != typeof(Component))
                hooks |= 1 << hook;
        }
        return _overriddenHooks[type] = hooks;
    }
}
