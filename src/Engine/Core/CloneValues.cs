using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// How one value of a component is carried into its copy: objects and components of the template
/// tree become their copies, lists, arrays, dictionaries and sets become new collections (so two
/// copies never share one), and everything else (numbers, strings, sprites, clips, materials and
/// other shared data) is kept as it is.
/// </summary>
internal static class CloneValues
{
    private static readonly ConcurrentDictionary<Type, Func<object, CloneMap, object>?> Collections = new();
    private static readonly MethodInfo ListCopy = typeof(CloneValues).GetMethod(nameof(CopyList), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo DictionaryCopy = typeof(CloneValues).GetMethod(nameof(CopyDictionary), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo SetCopy = typeof(CloneValues).GetMethod(nameof(CopySet), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static object? Copy(object? value, CloneMap map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case GameObject or Component: return map.Resolve(value);
            case Array array: return CopyArray(array, map);
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        var copier = Collections.GetOrAdd(type, CollectionCopier);
        return copier == null ? value : copier(value, map);
    }

    /// <summary>True when values of the type never need remapping, so a collection of them is copied as a block.</summary>
    private static bool IsPlain(Type type) => type.IsValueType || type == typeof(string);

    private static Array CopyArray(Array array, CloneMap map)
    {
        var element = array.GetType().GetElementType()!;
        if (array.Rank != 1 || IsPlain(element)) return (Array)array.Clone();
        var copy = Array.CreateInstance(element, array.Length);
        for (var i = 0; i < array.Length; i++) copy.SetValue(Copy(array.GetValue(i), map), i);
        return copy;
    }

    private static Func<object, CloneMap, object>? CollectionCopier(Type type)
    {
        if (!type.IsGenericType) return null;
        var definition = type.GetGenericTypeDefinition();
        var method = definition == typeof(List<>) ? ListCopy
            : definition == typeof(Dictionary<,>) ? DictionaryCopy
            : definition == typeof(HashSet<>) ? SetCopy
            : null;
        return method?.MakeGenericMethod(type.GetGenericArguments()).CreateDelegate<Func<object, CloneMap, object>>();
    }

    private static object CopyList<T>(object value, CloneMap map)
    {
        var source = (List<T>)value;
        if (IsPlain(typeof(T))) return new List<T>(source);
        var copy = new List<T>(source.Count);
        foreach (var item in source) copy.Add((T)Copy(item, map)!);
        return copy;
    }

    private static object CopyDictionary<TKey, TValue>(object value, CloneMap map) where TKey : notnull
    {
        var source = (Dictionary<TKey, TValue>)value;
        if (IsPlain(typeof(TKey)) && IsPlain(typeof(TValue))) return new Dictionary<TKey, TValue>(source, source.Comparer);
        var copy = new Dictionary<TKey, TValue>(source.Count, source.Comparer);
        foreach (var (k, v) in source) copy[(TKey)Copy(k, map)!] = (TValue)Copy(v, map)!;
        return copy;
    }

    private static object CopySet<T>(object value, CloneMap map)
    {
        var source = (HashSet<T>)value;
        if (IsPlain(typeof(T))) return new HashSet<T>(source, source.Comparer);
        var copy = new HashSet<T>(source.Comparer);
        foreach (var item in source) copy.Add((T)Copy(item, map)!);
        return copy;
    }
}
