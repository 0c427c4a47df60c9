namespace Kelvarin.Game.Character;

/// <summary>Marks an object that ledges are authored from; it does nothing in play.</summary>
public sealed class LegdeCreator : Component;
