namespace Kelvarin.Game.Tools;

/// <summary>One sub-mesh of one renderer.</summary>
public sealed record KOVAR_BakeUnit(Mesh SharedMesh, MeshRenderer Renderer, int SubMeshID);
