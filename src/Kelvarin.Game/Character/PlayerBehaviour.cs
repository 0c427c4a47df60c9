namespace Kelvarin.Game.Character;

/// <summary>The aim behaviours: leans, free aim and the additive aim on the upper body.</summary>
public sealed partial class PlayerBehaviour : Component;
