namespace Kelvarin.Engine.Graphics;

/// <summary>One sub-mesh and where to put it when meshes are combined.</summary>
public readonly record struct MeshPart(Mesh Mesh, int SubMesh, Matrix4x4 Placement);
