using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kelvarin.Content.Tests;

public sealed class StaticStateTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Many worlds share a process, and a static would leak one player's state into another's game.</summary>
    [Theory]
    [InlineData("Kelvarin.Services")]
    [InlineData("Kelvarin.Game")]
    [InlineData("Kelvarin.Content")]
    public void No_static_field_can_change(string assembly) => Assert.Empty(
        from type in Assembly.Load(assembly).GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.DeclaringType?.Name.StartsWith('<') != true
        from field in type.GetFields(Statics)
        where !field.IsLiteral && (!field.IsInitOnly || HoldsState(field.FieldType))
        select $"{type.FullName}.{field.Name}");

    private static bool HoldsState(Type type) => type.IsAssignableTo(typeof(SceneEntity))
        || type.IsAssignableTo(typeof(Random))
        || type.Name.StartsWith(nameof(Signal), StringComparison.Ordinal)
        || (type.IsAssignableTo(typeof(IList)) && !type.IsArray && !type.IsValueType);
}
