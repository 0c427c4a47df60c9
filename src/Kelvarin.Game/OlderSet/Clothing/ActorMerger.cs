namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>Stitches one prepared clothing object onto its own body.</summary>
public sealed class ActorMerger : Component
{
    private const int ClothingLayer = Layers.LocalPlayer;

    public SceneObject? gameObjectToMerge;

    public void Join()
    {
        if (gameObjectToMerge is not { } clothing)
            return;

        Stitcher.Stitch(clothing, SceneObject, clothing.Name, ClothingLayer);
        clothing.DestroyNow();
    }
}
