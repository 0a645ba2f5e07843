namespace KorvelSDK.Events.Game_Events;

/// <summary>
/// Distinct subscribers, walked from the newest to the oldest without allocating. A walk leaves out whoever is added or
/// removed while it runs, and reaches everybody else exactly once.
/// </summary>
sealed class SubscriberList<T> where T : class
{
    // Replaced and never changed, so that a walk keeps its place.
    T[] _entries = [];

    public void Add(T subscriber)
    {
        if (!Contains(subscriber))
            _entries = [.. _entries, subscriber];
    }

    public void Remove(T subscriber)
    {
        int index = Array.IndexOf(_entries, subscriber);
        if (index >= 0)
            _entries = [.. _entries.AsSpan(0, index), .. _entries.AsSpan(index + 1)];
    }

    public void Clear() => _entries = [];

    public Walk GetEnumerator() => new(this);

    bool Contains(T subscriber) => Array.IndexOf(_entries, subscriber) >= 0;

    public struct Walk(SubscriberList<T> list)
    {
        readonly T[] _entries = list._entries;
        int _index = list._entries.Length;

        public readonly T Current => _entries[_index];

        public bool MoveNext()
        {
            while (--_index >= 0)
            {
                if (_entries == list._entries || list.Contains(Current))
                    return true;
            }
            return false;
        }
    }
}
