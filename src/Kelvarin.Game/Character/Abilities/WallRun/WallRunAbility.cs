namespace Kelvarin.Game.Character;

/// <summary>Running along walls.</summary>
public sealed partial class WallRunAbility : Ability;
