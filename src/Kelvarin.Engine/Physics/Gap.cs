namespace Kelvarin.Engine.Physics;

/// <summary>A point on a solid, its outward normal there, and how far the other shape is or has travelled.</summary>
internal readonly record struct Gap(Vector3 Point, Vector3 Normal, float Distance);
