namespace KorvelSDK.Utils;

/// <summary>Counts references by owner, and tells when the first is taken and the last given up.</summary>
public sealed class RefCounter
{
    readonly List<string> references = [];
    readonly List<Action> _actions = [];

    public bool IsEmpty => references.Count == 0;

    public bool NotEmpty => !IsEmpty;

    public void Acquire(string owner)
    {
        bool wasEmpty = IsEmpty;
        references.Add(owner);
        LogChange("acquire", owner);
        if (wasEmpty)
            Raise();
    }

    public void Release(string owner)
    {
        if (!references.Remove(owner))
        {
            Log.Error($"[release] Owner {owner} not found.");
            return;
        }

        LogChange("release", owner);
        if (IsEmpty)
            Raise();
    }

    public void Apply(string owner, bool acquire)
    {
        if (acquire)
            Acquire(owner);
        else
            Release(owner);
    }

    /// <summary>Drops every reference without telling the listeners.</summary>
    public void ResetReferences()
    {
        references.Clear();
        Log.Info("[reset] All references have been cleared.");
    }

    public void AddListener(Action action) => _actions.Add(action);

    public void RemoveListener(Action action) => _actions.Remove(action);

    void Raise()
    {
        // A copy, so that a listener may unsubscribe meanwhile.
        foreach (var action in Enumerable.Reverse(_actions.ToArray()))
            action();
    }

    void LogChange(string change, string owner) =>
        Log.Info($"[{change}] Owner: {owner}. Refs left: {references.Count(held => held == owner)}");
}
