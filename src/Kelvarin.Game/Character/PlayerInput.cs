namespace Kelvarin.Game.Character;

/// <summary>Turns the on-screen controls into the body's aim, fire and movement requests.</summary>
public sealed partial class PlayerInput : Component;
