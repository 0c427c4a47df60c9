namespace Kelvarin.Engine.Physics;

/// <summary>What a collider is made of. Impacts choose their effect by its name.</summary>
public sealed record PhysicsMaterial(string Name, float Friction = 0.6f, float Bounce = 0f);
