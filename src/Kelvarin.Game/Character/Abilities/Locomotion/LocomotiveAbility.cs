namespace Kelvarin.Game.Character;

/// <summary>Standing, running, aiming, rolling, sliding, dodging, jumping and falling.</summary>
public sealed partial class LocomotiveAbility : Ability;
