namespace Kelvarin.Content.Maps;

/// <summary>
/// What the solid parts of a map are made of. The name of every <see cref="Surfaces"/> material starts with one of these.
/// </summary>
public static class Substances
{
    public static PhysicsMaterial Concrete { get; } = new("Concrete", Friction: 0.7f);

    public static PhysicsMaterial Metal { get; } = new("Metal", Friction: 0.5f);

    public static PhysicsMaterial Wood { get; } = new("Wood");

    public static PhysicsMaterial Dirt { get; } = new("Dirt", Friction: 0.8f);

    public static PhysicsMaterial Of(Material surface) =>
        Array.Find([Metal, Wood, Dirt], substance => surface.Name.StartsWith(substance.Name, StringComparison.Ordinal)) ?? Concrete;
}
