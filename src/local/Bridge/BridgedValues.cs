/*
 * Lets plain values and a text-keyed map pass as Java objects by filling the method tables of
 * BridgedObject in their constructors. Classes and Class supply the definitions through which a
 * bridge can construct them by name.
 */
using Bumpvale.Platform;

namespace Bumpvale.Local;

/// <summary>A number, a boolean or a text as an object beyond the bridge.</summary>
public sealed class BridgedBox : BridgedObject
{
    static readonly IReadOnlyList<(string ClassName, string Getter)> Kinds =
    [
        ("java.lang.Integer", "intValue"),
        ("java.lang.Long", "longValue"),
        ("java.lang.Short", "shortValue"),
        ("java.lang.Float", "floatValue"),
        ("java.lang.Double", "doubleValue"),
        ("java.lang.Boolean", "booleanValue"),
        ("java.lang.String", "toString"),
    ];

    BridgedBox(string className, string getter, object value) : base(className)
    {
        Value = value;
        Methods[getter] = _ => value;
    }

    public object Value { get; }

    /// <summary>
    /// The value is kept as passed, without conversion to the named kind. A call without arguments
    /// fails on the index, which New turns into a BridgeException.
    /// </summary>
    internal static IEnumerable<BridgedClass> Classes => Kinds.Select(kind => new BridgedClass(kind.ClassName)
    {
        Constructor = arguments => new BridgedBox(kind.ClassName, kind.Getter, arguments[0]!),
    });
}

/// <summary>A map with text keys beyond the bridge.</summary>
public sealed class BridgedMap : BridgedObject
{
    const string Name = "java.util.HashMap";

    public BridgedMap() : base(Name)
    {
        // The key may come boxed or as a plain string, and a second put under the same key
        // replaces the value.
        Commands["put"] = arguments =>
            Entries[(string)((arguments[0] as BridgedBox)?.Value ?? arguments[0])!] = (IBridgeObject?)arguments[1];
        Methods["entrySet"] = _ => new BridgedObject("java.util.Set") { Methods = { ["iterator"] = _ => Iterator() } };
    }

    public OrderedDictionary<string, IBridgeObject?> Entries { get; } = [];

    internal static BridgedClass Class => new(Name) { Constructor = _ => new BridgedMap() };

    /// <summary>The plain value under the key; null when there is none.</summary>
    public object? this[string key] => (Entries.GetValueOrDefault(key) as BridgedBox)?.Value;

    static BridgedObject Entry(KeyValuePair<string, IBridgeObject?> entry) =>
        new("java.util.Map$Entry") { Methods = { ["getKey"] = _ => entry.Key, ["getValue"] = _ => entry.Value } };

    /// <summary>
    /// Each iterator walks its own copy of the entries, so a put during the walk does not disturb
    /// it. Calling next past the end makes Dequeue throw, which reaches the caller as a
    /// BridgeException.
    /// </summary>
    BridgedObject Iterator()
    {
        var rest = new Queue<KeyValuePair<string, IBridgeObject?>>(Entries);
        return new("java.util.Iterator")
        {
            Methods = { ["hasNext"] = _ => rest.Count > 0, ["next"] = _ => Entry(rest.Dequeue()) },
        };
    }
}
