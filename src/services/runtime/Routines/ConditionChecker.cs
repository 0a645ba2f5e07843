namespace VXKit;

/// <summary>A list of conditions of which any one can veto.</summary>
public sealed class ConditionChecker(string logPrefix)
{
    readonly List<Func<bool>> _conditions = [];

    public int Count => _conditions.Count;

    public void AddCondition(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        _conditions.Add(condition);
    }

    public void RemoveCondition(Func<bool>? condition)
    {
        if (condition is not null)
            _conditions.Remove(condition);
    }

    public void Clear() => _conditions.Clear();

    /// <summary>Asks in the order of adding and stops at the first no.</summary>
    public bool AreAllConditionsMet() => _conditions.TrueForAll(condition => condition());

    public override string ToString() => $"{logPrefix} ({Count} conditions)";
}
