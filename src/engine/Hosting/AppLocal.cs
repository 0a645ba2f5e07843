namespace Bumpvale.Engine;

/// <summary>
/// A variable that is reached through a static member but belongs to the running <see cref="App"/>, so that every app
/// starts from nothing and several can live in one process. Keep it in a <c>static readonly</c> field.
/// </summary>
/// <param name="initial">Makes the first value, once for each app, when it is first read.</param>
public sealed class AppLocal<T>(Func<T>? initial = null)
{
    readonly int _slot = AppLocalSlots.Reserve();

    /// <summary>The variable itself, so that <c>+=</c>, <c>??=</c> and <see cref="Interlocked"/> work on it.</summary>
    public ref T Value
    {
        get
        {
            var slots = App.Current.Locals;
            var cell = (Cell?)slots.Find(_slot) ?? Create(slots);
            return ref cell.Value;
        }
    }

    Cell Create(AppLocalSlots slots) =>
        (Cell)slots.Publish(_slot, new Cell { Value = initial is null ? default! : initial() });

    sealed class Cell
    {
        public required T Value;
    }
}

/// <summary>One app's storage for all <see cref="AppLocal{T}"/> variables. Safe to use from any thread.</summary>
sealed class AppLocalSlots
{
    static readonly Counter Reserved = new();

    readonly Lock _gate = new();
    volatile object?[] _cells = new object?[256];

    public static int Reserve() => Interlocked.Increment(ref Reserved.Count) - 1;

    public object? Find(int slot)
    {
        var cells = _cells;
        return slot < cells.Length ? cells[slot] : null;
    }

    /// <summary>Stores the cell unless another was quicker, and returns the one that counts.</summary>
    public object Publish(int slot, object cell)
    {
        lock (_gate)
        {
            var cells = _cells;
            if (slot >= cells.Length)
                Array.Resize(ref cells, slot * 2);
            cells[slot] ??= cell;
            _cells = cells;
            return cells[slot]!;
        }
    }

    sealed class Counter
    {
        public int Count;
    }
}
