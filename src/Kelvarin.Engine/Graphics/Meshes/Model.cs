namespace Kelvarin.Engine.Graphics;

/// <summary>A mesh with the material of each of its sub-meshes.</summary>
public sealed record Model(Mesh Mesh, params Material[] Materials);
