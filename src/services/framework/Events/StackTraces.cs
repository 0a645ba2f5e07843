/*
 * Defines the hooks through which a raise can be recorded, and the entry that holds one record. An
 * entry takes its frame number and a random id when it is constructed, and equality and hashing
 * rest on that id alone, so two entries with the same text still differ.
 */
namespace KorvelSDK.Utils;

/// <summary>Debugging hooks of channels and listeners. The game's own implementations record nothing.</summary>
public interface IStackTraceObject
{
    List<StackTraceEntry> StackTraces { get; }

    void AddStackTrace();

    void AddStackTrace(object? value);
}

/// <summary>Where and in which frame a channel was raised.</summary>
public sealed class StackTraceEntry(string stackTrace) : IEquatable<StackTraceEntry>
{
    readonly int _id = Chance.Effects.Range(int.MinValue, int.MaxValue);
    readonly int _frameCount = Time.FrameCount;
    readonly string _stackTrace = stackTrace;
    readonly object? _value;
    /// <summary>
    /// Kept apart from _value, so that a null payload prints as [null] while an entry without a
    /// payload prints no brackets.
    /// </summary>
    readonly bool _constructedWithValue;

    public StackTraceEntry(string stackTrace, object? value) : this(stackTrace) =>
        (_value, _constructedWithValue) = (value, true);

    /// <summary>
    /// With a null other the right side is a null int?, which equals no id, so the result is false.
    /// </summary>
    public bool Equals(StackTraceEntry? other) => _id == other?._id;

    public override bool Equals(object? obj) => Equals(obj as StackTraceEntry);

    public override int GetHashCode() => _id;

    public override string ToString() => _constructedWithValue
        ? FormattableString.Invariant($"{_frameCount}   [{_value ?? "null"}] {_stackTrace}")
        : FormattableString.Invariant($"{_frameCount} {_stackTrace}");
}
