/*
 * Clones an object graph by reflection: Copy makes a shallow clone, then replaces each field or
 * array element with its own copy, recursively. The dictionary of finished clones lasts as long as
 * the instance, so objects copied through one GraphCopier share clones.
 */
using System.Reflection;

namespace Kelvarin.Game.Foundation;

/// <summary>Copies plain data field by field, keeping shared references and cycles as they are.</summary>
internal sealed class GraphCopier
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly MethodInfo ShallowCopy = typeof(object).GetMethod(nameof(MemberwiseClone), OwnFields)!;

    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public object? Copy(object? original)
    {
        if (original is null or string or Enum or Delegate or Type or IEqualityComparer<string> || original.GetType().IsPrimitive)
            return original;
        if (original is SceneEntity)
            throw new ArgumentException($"{original} is part of a scene, not a record.", nameof(original));
        if (copies.TryGetValue(original, out var known))
            return known;

        // The clone is recorded before its fields are visited, so a cycle leads back to it instead
        // of recursing without end.
        var copy = copies[original] = ShallowCopy.Invoke(original, null)!;
        if (copy is Array array)
        {
            for (var i = 0; i < array.Length; i++)
                array.SetValue(Copy(array.GetValue(i)), i);
            return array;
        }

        // GetFields omits the private fields of base types, so each level of the hierarchy is
        // asked for its own.
        for (var type = copy.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
                field.SetValue(copy, Copy(field.GetValue(copy)));
        }

        return copy;
    }
}
