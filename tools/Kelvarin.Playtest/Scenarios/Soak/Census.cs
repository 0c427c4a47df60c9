using System.Collections;
using System.Reflection;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Counts what a world holds on to that a match could leave behind: the subscribers of every signal, event and listener
/// list of the world's own instances (the event hubs among them) and of every live component, the systems that joined
/// the frame, and the live objects. Two counts taken in the same place, such as the main menu, must be equal.
/// </summary>
public static class Census
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly FieldInfo Slots = WorldField("slots");
    private static readonly FieldInfo Systems = WorldField("systems");

    /// <summary>Every count by name, in this player's world.</summary>
    public static SortedDictionary<string, int> Take(Tester player) => player.Read(() =>
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var world = World.Current;
        foreach (var service in (object?[])Slots.GetValue(world)!)
        {
            if (service is not null)
                CountSubscribers(service, service.GetType().Name, counts);
        }

        var phases = (List<Action>[])Systems.GetValue(world)!;
        foreach (var phase in Enum.GetValues<FramePhase>())
            Add(counts, $"World.systems.{phase}", phases[(int)phase].Count);

        var components = Scene.FindAll<Component>(includeInactive: true);
        Add(counts, "Scene.components", components.Count);
        foreach (var component in components)
            CountSubscribers(component, component.GetType().Name, counts);
        return counts;
    });

    /// <summary>The counts that differ, as "name before -> after".</summary>
    public static List<string> Differences(IReadOnlyDictionary<string, int> before, IReadOnlyDictionary<string, int> after) =>
    [
        .. before.Keys.Union(after.Keys).Order(StringComparer.Ordinal)
            .Where(name => before.GetValueOrDefault(name) != after.GetValueOrDefault(name))
            .Select(name => $"{name} {before.GetValueOrDefault(name)} -> {after.GetValueOrDefault(name)}"),
    ];

    /// <summary>The sum of the hubs' subscribers, for the report.</summary>
    public static int Subscribers(IReadOnlyDictionary<string, int> counts) =>
        counts.Where(pair => !pair.Key.StartsWith("Scene.", StringComparison.Ordinal)).Sum(pair => pair.Value);

    private static void CountSubscribers(object holder, string name, SortedDictionary<string, int> counts)
    {
        for (var type = holder.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Fields))
            {
                if (Subscribers(field, field.GetValue(holder)) is { } count)
                    Add(counts, $"{name}.{field.Name}", count);
            }
        }
    }

    /// <summary>How many a field holds, if it is a signal, an event's delegate or a list of handlers or listeners.</summary>
    private static int? Subscribers(FieldInfo field, object? value) => value switch
    {
        null => typeof(Delegate).IsAssignableFrom(field.FieldType) ? 0 : null,
        Delegate handlers => handlers.GetInvocationList().Length,
        _ when IsSignal(value.GetType()) => (int)value.GetType().GetProperty(nameof(Signal.Count))!.GetValue(value)!,
        ICollection list when HoldsHandlers(value.GetType()) => list.Count,
        _ => null,
    };

    private static bool IsSignal(Type type)
    {
        for (var each = type; each is not null; each = each.BaseType)
        {
            if (each.IsGenericType && each.GetGenericTypeDefinition() == typeof(SignalBase<>))
                return true;
        }

        return false;
    }

    private static bool HoldsHandlers(Type type) =>
        (type.IsArray ? type.GetElementType() : type.IsGenericType && type.GetGenericArguments() is [var only] ? only : null) is { } element
        && (typeof(Delegate).IsAssignableFrom(element) || element.IsInterface && element.Name.EndsWith("Listener", StringComparison.Ordinal));

    private static void Add(SortedDictionary<string, int> counts, string name, int count) =>
        counts[name] = counts.GetValueOrDefault(name) + count;

    private static FieldInfo WorldField(string name) => typeof(World).GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new ScenarioException($"Expected the world to keep its '{name}', which the census counts.");
}
