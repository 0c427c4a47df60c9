/*
 * Scans the game's assemblies by reflection for static fields whose content could change while the
 * process runs, and fails if it finds any. ChangeableStatics picks the fields and HoldsState
 * decides whether a readonly one still holds changeable state. The second test runs the same scan
 * over Leaky, a set of samples, so that a scan that stopped finding things could not pass
 * unnoticed.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kelvarin.Content.Tests;

public sealed class StaticStateTests
{
    /// <summary>
    /// NonPublic is needed to reach private fields and the backing fields of properties and events.
    /// DeclaredOnly reports a field just under the type that declares it.
    /// </summary>
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Many worlds share a process, and a static would leak one player's state into another's game.</summary>
    [Theory]
    [InlineData("Kelvarin.Services")]
    [InlineData("Kelvarin.Game")]
    [InlineData("Kelvarin.Content")]
    public void No_static_field_can_change(string assembly) =>
        Assert.Empty(ChangeableStatics(Assembly.Load(assembly).GetTypes()));

    [Fact]
    public void Every_way_of_keeping_state_in_a_static_is_found()
    {
        // An auto-property appears under its backing field's name, and a generic type keeps its
        // arity mark, as in Generic`1.
        string[] expected =
        [
            "Leaky.Counter", "Leaky.<Current>k__BackingField", "Leaky.Clicked", "Leaky.Dice", "Leaky.Names", "Leaky.Pressed",
            "Leaky.Seen", "Generic`1.Counter",
        ];

        // GetFields does not look into nested types, so Generic is passed in by itself. Cutting
        // after the last '+' turns "...StaticStateTests+Leaky.Counter" into "Leaky.Counter".
        var found = ChangeableStatics([typeof(Leaky), typeof(Leaky.Generic<>)])
            .Select(name => name[(name.LastIndexOf('+') + 1)..]);

        Assert.Equal(expected.Order(StringComparer.Ordinal), found.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Constants are skipped, writable fields are always reported, and readonly ones only when
    /// their type holds state. Compiler-made types, and types nested directly in one whose name
    /// starts with '&lt;', are left out because nobody declares their caches by hand.
    /// </summary>
    private static IEnumerable<string> ChangeableStatics(IEnumerable<Type> types) =>
        from type in types
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.DeclaringType?.Name.StartsWith('<') != true
        from field in type.GetFields(Statics)
        where !field.IsLiteral && (!field.IsInitOnly || HoldsState(field.FieldType))
        select $"{type.FullName}.{field.Name}";

    /// <summary>
    /// Judges the declared type, not the object in the field. Signals are matched by name prefix,
    /// which also takes in generic forms such as Signal`1. The generic ICollection&lt;&gt; is
    /// tested as well because HashSet does not implement the plain ICollection.
    /// </summary>
    private static bool HoldsState(Type type) => type.IsAssignableTo(typeof(SceneEntity))
        || type.IsAssignableTo(typeof(Random))
        || type.Name.StartsWith(nameof(Signal), StringComparison.Ordinal)
        || IsGrowableCollection(type);

    /// <summary>Arrays are taken as tables, and a field declared as a read-only view as a promise not to change it.</summary>
    private static bool IsGrowableCollection(Type type) => !type.IsArray && !type.IsInterface && !type.IsValueType
        && type.Namespace?.StartsWith("System.Collections.Frozen", StringComparison.Ordinal) != true
        && type.Namespace?.StartsWith("System.Collections.Immutable", StringComparison.Ordinal) != true
        && (type.IsAssignableTo(typeof(ICollection))
            || type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ICollection<>)));

    // Each member that holds state is named in the test above; the others must pass.
#pragma warning disable CA2211, IDE0044, IDE0051, IDE0052, CS0067, CS0169, CS0414, CS0649
    private static class Leaky
    {
        public const int Limit = 3;
        public static readonly int[] Table = [1, 2];
        /// <summary>
        /// Passes although a Dictionary is behind it, since the field's type is an interface.
        /// </summary>
        public static readonly IReadOnlyDictionary<string, int> Lookup = new Dictionary<string, int>();
        public static readonly string Title = "Leaky";
        public static int Counter;
        public static readonly List<string> Names = [];
        public static readonly HashSet<int> Seen = [];
        public static readonly Random Dice = new();
        public static readonly Signal Pressed = new();

        /// <summary>
        /// A field-like event has a writable private field of the same name, which is what the scan
        /// reports.
        /// </summary>
        public static event Action? Clicked;

        /// <summary>
        /// Without a setter the backing field is readonly, and a string holds no changeable state,
        /// so this passes.
        /// </summary>
        public static string Name { get; } = "Leaky";

        public static int Current { get; set; }

        public static class Generic<T>
        {
            public static readonly Dictionary<string, T> Counter = [];
        }
    }
#pragma warning restore CA2211, IDE0044, IDE0051, IDE0052, CS0067, CS0169, CS0414, CS0649
}
