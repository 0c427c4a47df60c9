namespace Kelvarin.Game.Character;

/// <summary>Taking cover behind low and high walls.</summary>
public sealed partial class CoverAbility : Ability;
