namespace Bumpvale.Tests.Engine;

/// <summary>Notes each of its hooks in a journal, as "hook" or "name.hook", and lets a test act inside them.</summary>
sealed class HookProbe(List<string> journal, string name = "") : Component
{
    public Dictionary<string, Action> On { get; } = [];

    public SceneObject OnNewObject(params SceneObject[] children) =>
        new(name) { Components = [this], Children = children };

    protected override void OnCreate() => Note("create");

    protected override void OnEnabled() => Note("enable");

    protected override void OnStarted() => Note("start");

    protected override void OnFixedStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisabled() => Note("disable");

    protected override void OnDestroyed() => Note("destroy");

    protected override void OnFocusChanged(bool focused) => Note(focused ? "focus" : "blur");

    protected override void OnPauseChanged(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnQuit() => Note("quit");

    void Note(string hook)
    {
        journal.Add(name == "" ? hook : $"{name}.{hook}");
        On.GetValueOrDefault(hook)?.Invoke();
    }
}

static class Journal
{
    /// <summary>The entries since the last call, with spaces between them.</summary>
    public static string Take(this List<string> journal)
    {
        string entries = string.Join(' ', journal);
        journal.Clear();
        return entries;
    }
}
