namespace Kelvarin.Game.Character;

/// <summary>Whether a model's first mesh is seen by a camera.</summary>
public sealed class SkinMeshRendererOptimizer : Component
{
    public SkinnedMeshRenderer? skinMesh;

    public bool isVisible => !skinMesh || skinMesh.IsVisible;

    protected override void Wake() => skinMesh = Get<SkinnedMeshRenderer>();
}
