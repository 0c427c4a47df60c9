namespace Kelvarin.Game.Character;

/// <summary>Vaulting over low obstacles.</summary>
public sealed partial class VaultAbility : Ability;
