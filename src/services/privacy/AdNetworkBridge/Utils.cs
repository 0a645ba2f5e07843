/*
 * Copies dictionaries into Java HashMaps and back, one bridge call per step. On the way out,
 * ToJava boxes each value in its Java class and calls the map conversion again for a nested
 * dictionary. On the way back, the Java class name decides which accessor unwraps a value. Both
 * directions end in Unconvertible for a type they do not know, so one odd value costs a warning
 * and not the whole map.
 */
using Bumpvale.Platform;

namespace InMobi.Ads.Android;

/// <summary>Converts maps and plain values to and from their counterparts beyond the bridge.</summary>
public static class Utils
{
    const string LogPrefix = "###InmobiPS: [Utils]";

    static IObjectBridge Bridge => App.Get<IObjectBridge>();

    /// <summary>Nested maps are converted too. A value of a type that has no counterpart arrives as null.</summary>
    public static IBridgeObject ConvertDictionaryToJavaMap(IReadOnlyDictionary<string, object?> dictionary) =>
        NewMap(dictionary.Select(entry => ((object?)entry.Key, ToJava(entry.Value))));

    public static IBridgeObject? ConvertDictionaryToJavaMap(IReadOnlyDictionary<string, string>? dictionary) =>
        dictionary is null
            ? null
            : NewMap(dictionary.Select(entry => ((object?)ToJava(entry.Key), ToJava(entry.Value))));

    /// <summary>
    /// Reads plain values only, so it is not the full inverse of the outgoing conversion: {"a": 1,
    /// "b": {"c": 2}} goes out with a nested HashMap, but such a map read back gives a = 1 and b =
    /// null, with a warning for java.util.HashMap.
    /// </summary>
    public static Dictionary<string, object?> ConvertJavaMapToDictionary(IBridgeObject map)
    {
        Dictionary<string, object?> dictionary = [];
        var iterator = map.Call<IBridgeObject>("entrySet").Call<IBridgeObject>("iterator");
        while (iterator.Call<bool>("hasNext"))
        {
            var entry = iterator.Call<IBridgeObject>("next");
            // A Java null stays in the result as a key with a null value.
            dictionary[entry.Call<string>("getKey")] = ConvertJavaObjectToValue(entry.Call<IBridgeObject?>("getValue"));
        }
        return dictionary;
    }

    /// <summary>An object of any other class than the plain values' gives null, with a warning.</summary>
    public static object? ConvertJavaObjectToValue(IBridgeObject? value) =>
        value?.Call<IBridgeObject>("getClass").Call<string>("getName") switch
        {
            null => null,
            "java.lang.Integer" => value.Call("intValue"),
            "java.lang.Long" => value.Call("longValue"),
            "java.lang.Float" => value.Call("floatValue"),
            "java.lang.Double" => value.Call("doubleValue"),
            "java.lang.Boolean" => value.Call("booleanValue"),
            "java.lang.String" => value.Call("toString"),
            var other => Unconvertible($"Unknown Java type: {other}"),
        };

    /// <summary>
    /// The entries are a lazy query, so each value is converted just before its put. A value that
    /// became null is still put, which keeps its key in the map.
    /// </summary>
    static IBridgeObject NewMap(IEnumerable<(object? Key, IBridgeObject? Value)> entries)
    {
        var map = Bridge.New("java.util.HashMap");
        foreach (var (key, value) in entries)
            map.Call("put", key, value);
        return map;
    }

    /// <summary>
    /// The match is on the exact runtime type. A nested dictionary must have object values: a
    /// Dictionary&lt;string, string&gt; is not an IReadOnlyDictionary&lt;string, object?&gt; and
    /// ends in the last arm.
    /// </summary>
    static IBridgeObject? ToJava(object? value) => value switch
    {
        null => null,
        int => Bridge.New("java.lang.Integer", value),
        long => Bridge.New("java.lang.Long", value),
        float => Bridge.New("java.lang.Float", value),
        double => Bridge.New("java.lang.Double", value),
        bool => Bridge.New("java.lang.Boolean", value),
        string => Bridge.New("java.lang.String", value),
        IReadOnlyDictionary<string, object?> nested => ConvertDictionaryToJavaMap(nested),
        _ => Unconvertible($"No Java type for {value.GetType().Name}"),
    };

    static IBridgeObject? Unconvertible(string reason)
    {
        Log.Warning($"{LogPrefix} {reason}");
        return null;
    }
}
