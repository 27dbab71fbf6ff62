/*
 * Gathers helpers for arrays, lists, dictionaries and raw bytes, most of which take null or an
 * index out of range without throwing. The list and dictionary helpers that add something change
 * the collection in place, whereas the array helpers hand back the result, so the caller must
 * store it. The byte helpers copy an unmanaged record's memory as it lies, so both ends must agree
 * on its layout and byte order.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wendlestrut.Core;

public static partial class Utils
{
    public static T? GetElementOrDefault<T>(this IReadOnlyList<T>? items, int index) =>
        items is not null && index >= 0 && index < items.Count ? items[index] : default;

    /// <summary>
    /// An index outside the array gives the nearest end: with 3 elements, 7 reads element 2 and -4
    /// reads element 0.
    /// </summary>
    public static T? GetClampedElementOrDefault<T>(this T[]? array, int index) =>
        IsNullOrEmpty(array) ? default : array[Math.Clamp(index, 0, array.Length - 1)];

    /// <summary>
    /// The index runs round the array: with 3 elements, 3 reads element 0 and -1 reads element 2.
    /// </summary>
    public static T? GetWrappedElementOrDefault<T>(this T[]? array, int index) =>
        IsNullOrEmpty(array) ? default : array[Mod(index, array.Length)];

    public static T? GetFirstElementOrDefault<T>(this IReadOnlyList<T>? items) => items.GetElementOrDefault(0);

    public static T? GetLastElementOrDefault<T>(this IReadOnlyList<T>? items) =>
        items is { Count: > 0 } ? items[^1] : default;

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this T[]? array) => array is null || array.Length == 0;

    public static int IndexOf<T>(T[]? array, T element) => array is null ? -1 : Array.IndexOf(array, element);

    /// <summary>Adds the thing unless the list already holds it, and says whether it did.</summary>
    public static bool AddUnique<T>(this List<T> list, T thing)
    {
        if (list.Contains(thing))
            return false;
        list.Add(thing);
        return true;
    }

    /// <summary>Adds the thing unless it repeats the last element, and says whether it did.</summary>
    public static bool AddNew<T>(this List<T> list, T thing)
    {
        // Only the last element is compared, so A, B, A keeps both As, while A, A keeps one.
        if (list.Count > 0 && EqualityComparer<T>.Default.Equals(list[^1], thing))
            return false;
        list.Add(thing);
        return true;
    }

    public static T[] Append<T>(T[]? array, T element) => [.. array ?? [], element];

    public static T[] InsertAt<T>(T[]? array, T element, int insertAtIndex)
    {
        array ??= [];
        // A position below 0 inserts at the front and one past the end appends.
        int split = Math.Clamp(insertAtIndex, 0, array.Length);
        return [.. array.AsSpan(0, split), element, .. array.AsSpan(split)];
    }

    /// <summary>
    /// The index must lie inside the array; the spans throw otherwise.
    /// </summary>
    public static T[] RemoveAt<T>(T[] array, int index) => [.. array.AsSpan(0, index), .. array.AsSpan(index + 1)];

    public static T[] Resize<T>(T[]? array, int newCount)
    {
        // Null counts as empty, added places hold default values, and an unchanged length returns
        // the same array, not a copy.
        Array.Resize(ref array, newCount);
        return array;
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    public static TValue GetOrCreateNewValueForKey<TKey, TValue>(this Dictionary<TKey, TValue> dictionary, TKey key)
        where TKey : notnull
        where TValue : new()
    {
        // The new value is stored before it is returned, so the next call for the key finds it.
        if (!dictionary.TryGetValue(key, out TValue? value))
            dictionary[key] = value = new TValue();
        return value;
    }

    public static byte[] ToByteArray<T>(T record)
        where T : unmanaged => ToByteArray(record, new byte[Unsafe.SizeOf<T>()]);

    public static byte[] ToByteArray<T>(T record, byte[] outBytes)
        where T : unmanaged
    {
        // Throws if outBytes is shorter than the record; bytes beyond the record keep their old
        // content.
        MemoryMarshal.Write(outBytes, in record);
        return outBytes;
    }

    /// <summary>The record in the first bytes; all zero when there are too few.</summary>
    public static T FromByteArray<T>(byte[]? bytes)
        where T : unmanaged => MemoryMarshal.TryRead(bytes, out T record) ? record : default;
}
