using System.Reflection;

namespace Kelvarin.Game.Foundation;

/// <summary>A payload record's name and members, as the stream describes them.</summary>
internal sealed record PayloadClass(string Name, FieldInfo[] Fields)
{
    public const string LibraryName = "Kelvarin";
    public const string LibraryFullName = LibraryName + ", Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    // Payloads cross only at ability switches, too seldom for a cache to be worth a static.
    public static PayloadClass Of(Type type) => type.IsDefined(typeof(PayloadAttribute))
        ? new PayloadClass(
            type.DeclaringType is { } outer ? $"{outer.Name}+{type.Name}" : type.Name,
            [.. type.GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(field => field.MetadataToken)])
        : throw new System.Runtime.Serialization.SerializationException($"{type.Name} is not a payload record.");
}
