namespace Bumpvale.Engine;

/// <summary>One app's preferences in memory. <see cref="Prefs"/> is its public face.</summary>
sealed class PreferenceStore(IPreferenceStorage storage)
{
    readonly Dictionary<string, object> _values = new(storage.Load());
    bool _hasChanges;
    bool _isFlushRequested;

    public event Action? Suspending;

    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool Has(string key) => _values.ContainsKey(key);

    public object? Find(string key) => _values.GetValueOrDefault(key);

    public T Get<T>(string key, T fallback) => _values.GetValueOrDefault(key) is T value ? value : fallback;

    public void Set<T>(string key, T value) where T : IEquatable<T>
    {
        if (_values.GetValueOrDefault(key) is T stored && stored.Equals(value))
            return;

        _values[key] = value;
        _hasChanges = true;
    }

    public void Delete(string key) => _hasChanges |= _values.Remove(key);

    public void RequestFlush() => _isFlushRequested = true;

    public void FlushIfRequested()
    {
        if (_isFlushRequested)
            Flush();
    }

    public void FlushAndWait()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(Suspending))
            App.Guard(handler);

        // A write that is still under way may yet fail, and there may be no later flush to make up for it.
        storage.WaitForWrites();
        Flush();
        storage.WaitForWrites();
    }

    void Flush()
    {
        _isFlushRequested = false;
        if (!_hasChanges && !storage.LastWriteFailed)
            return;

        _hasChanges = false;
        storage.BeginWrite(new Dictionary<string, object>(_values));
    }
}
