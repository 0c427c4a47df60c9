using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Protocol.Rooms;

/// <summary>
/// Values by key. Each keeps its exact type: null, bool, byte, int, long, float, double, string, byte[], int[] or Vector3.
/// </summary>
public sealed class PropertyTable : IEnumerable<KeyValuePair<string, object?>>
{
    private readonly Dictionary<string, object?> values = [];

    public int Count => values.Count;

    public Dictionary<string, object?>.KeyCollection Keys => values.Keys;

    /// <summary>Reads null for a missing key.</summary>
    /// <exception cref="ArgumentException">The value's type cannot travel; an enum must be cast to its number.</exception>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            WireValue.KindOf(value);
            values[key] = value;
        }
    }

    public bool ContainsKey(string key) => values.ContainsKey(key);

    /// <summary>The value, or the fallback when it is missing or of another type.</summary>
    public T Get<T>(string key, T fallback = default!) => this[key] is T value ? value : fallback;

    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value)
    {
        var found = this[key] is T;
        value = Get<T>(key);
        return found;
    }

    public void Add(string key, object? value) => this[key] = value;

    public void Add(KeyValuePair<string, object?> entry) => this[entry.Key] = entry.Value;

    public void Remove(string key) => values.Remove(key);

    public void Clear() => values.Clear();

    /// <summary>Takes over every entry of the other table, copying arrays.</summary>
    public void Merge(PropertyTable other)
    {
        foreach (var (key, value) in other)
            values[key] = value is Array array ? array.Clone() : value;
    }

    /// <summary>Whether every expected entry is here, equal in type and value.</summary>
    public bool Matches(PropertyTable expected)
    {
        foreach (var (key, value) in expected)
        {
            if (!values.TryGetValue(key, out var own) || !WireValue.AreEqual(own, value))
                return false;
        }

        return true;
    }

    public Dictionary<string, object?>.Enumerator GetEnumerator() => values.GetEnumerator();

    IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
