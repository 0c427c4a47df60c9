namespace Kelvarin.Game.Character;

/// <summary>Hanging from and climbing ledges.</summary>
public sealed partial class ClimbAbility : Ability;
