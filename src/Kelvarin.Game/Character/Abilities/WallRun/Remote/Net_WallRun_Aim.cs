namespace Kelvarin.Game.Character.WallRunAbilityStates;

/// <summary>The aim of a remote wall runner, which has nothing of its own to do.</summary>
public sealed class Net_WallRun_Aim : Component;
