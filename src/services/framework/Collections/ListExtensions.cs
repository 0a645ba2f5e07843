/*
 * Offers checks, searches, random picks and shuffling for lists, and the same for arrays. Searches
 * and picks ask IsEmpty first and return the type's default for a null or empty list, while
 * Shuffle leaves such a list alone. The array versions only forward, so behaviour is changed in
 * one place.
 */
using System.Diagnostics.CodeAnalysis;

namespace KorvelSDK.Collections.Extensions;

/// <summary>Searches and draws that treat an absent list as an empty one.</summary>
public static class ListExtensions
{
    public static bool IsEmpty<T>([NotNullWhen(false)] this IReadOnlyList<T>? list) => list is not { Count: > 0 };

    public static bool NotEmpty<T>([NotNullWhen(true)] this IReadOnlyList<T>? list) => !list.IsEmpty();

    /// <summary>
    /// For value types the default is ambiguous: among ints, 0 means either no match or a matching
    /// 0.
    /// </summary>
    public static T? FindOrNull<T>(this IReadOnlyList<T>? list, Func<T, bool> predicate) =>
        list.IsEmpty() ? default : list.FirstOrDefault(predicate);

    /// <summary>
    /// The last element stands in when nothing matches: searching 1, 2, 3 for 5 gives 3.
    /// </summary>
    public static T? FindOrLast<T>(this IReadOnlyList<T>? list, Func<T, bool> predicate) =>
        list.IsEmpty() ? default : list.FirstOrDefault(predicate, list[^1]);

    public static T? PickRandomOrNull<T>(this IReadOnlyList<T>? list) =>
        list.IsEmpty() ? default : list[Chance.Effects.Range(0, list.Count)];

    public static void Shuffle<T>(this IList<T>? list)
    {
        if (list is not { Count: > 1 })
            return;

        for (int i = 0; i < list.Count; i++)
        {
            // Drawing from i onward leaves settled places alone. Three items have 3, 2 and 1
            // choices, so 6 paths for 6 orders; drawing from 0 each time would give 27 paths,
            // which cannot spread evenly.
            int j = Chance.Effects.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}

/// <summary>The operations of <see cref="ListExtensions"/>, for arrays.</summary>
public static class ArrayExtensions
{
    /// <summary>
    /// Names the class because array.IsEmpty() would choose this more specific overload again and
    /// recurse without end.
    /// </summary>
    public static bool IsEmpty<T>([NotNullWhen(false)] this T[]? array) => ListExtensions.IsEmpty(array);

    public static bool NotEmpty<T>([NotNullWhen(true)] this T[]? array) => ListExtensions.NotEmpty(array);

    public static T? FindOrNull<T>(this T[]? array, Func<T, bool> predicate) =>
        ListExtensions.FindOrNull(array, predicate);

    public static T? FindOrLast<T>(this T[]? array, Func<T, bool> predicate) =>
        ListExtensions.FindOrLast(array, predicate);

    public static T? PickRandomOrNull<T>(this T[]? array) => ListExtensions.PickRandomOrNull(array);

    public static void Shuffle<T>(this T[]? array) => ListExtensions.Shuffle(array);
}
