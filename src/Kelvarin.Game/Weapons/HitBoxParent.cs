namespace Kelvarin.Game.Weapons;

/// <summary>The root of a body's hit boxes, which shows them when a bullet comes near.</summary>
public sealed partial class HitBoxParent : Component;
