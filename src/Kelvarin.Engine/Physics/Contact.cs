namespace Kelvarin.Engine.Physics;

/// <summary>A collision as one side sees it. The normal points away from the other collider.</summary>
public readonly record struct Contact(Collider Other, Vector3 Point, Vector3 Normal);
