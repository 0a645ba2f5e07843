/*
 * Wraps a list in an asset, with an untyped face for code that does not know the element type and
 * a typed one for code that does. The base class works through the abstract List, which the
 * generic class answers with its own _list, so a change made through either face shows in the
 * other.
 */
using System.Collections;

namespace KorvelSDK.Collections;

/// <summary>A shared list that several scene objects fill and read. It notifies nobody of its changes.</summary>
public abstract class BaseCollection : Asset, IEnumerable
{
    public abstract IList List { get; }

    /// <summary>The type of the elements.</summary>
    public abstract Type Type { get; }

    public int Count => List.Count;

    public object? this[int index]
    {
        get => List[index];
        // The element type is checked only at run time here: a value that does not fit makes the
        // list throw an ArgumentException.
        set => List[index] = value;
    }

    public bool Contains(object? item) => List.Contains(item);

    IEnumerator IEnumerable.GetEnumerator() => List.GetEnumerator();
}

/// <inheritdoc/>
public class Collection<T> : BaseCollection, IEnumerable<T>
{
    public List<T> _list = [];

    public override IList List => _list;

    public override Type Type => typeof(T);

    public new T this[int index]
    {
        get => _list[index];
        set => _list[index] = value;
    }

    public void Add(T item) => _list.Add(item);

    /// <summary>
    /// Takes out the first equal item only, and a missing one passes silently because the list's
    /// result is dropped.
    /// </summary>
    public void Remove(T item) => _list.Remove(item);

    public void Clear() => _list.Clear();

    public bool Contains(T item) => _list.Contains(item);

    public int IndexOf(T item) => _list.IndexOf(item);

    public void RemoveAt(int index) => _list.RemoveAt(index);

    public void Insert(int index, T item) => _list.Insert(index, item);

    /// <summary>
    /// A copy, so it can be walked while the collection changes; enumerating the collection itself
    /// would then throw.
    /// </summary>
    public T[] ToArray() => [.. _list];

    public IEnumerator<T> GetEnumerator() => _list.GetEnumerator();

    public override string ToString() => $"Collection<{typeof(T)}>({Count})";
}
