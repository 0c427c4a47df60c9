namespace Kelvarin.Game.Weapons;

/// <summary>The body's two weapon slots and its grenades.</summary>
public sealed partial class PlayerInventory : Component;
