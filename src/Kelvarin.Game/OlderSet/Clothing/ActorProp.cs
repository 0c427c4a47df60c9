namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>On a piece of skinned clothing: a rigid part of it that rides on a body part's holder instead.</summary>
public sealed class ActorProp : Component
{
    public BodyStructure.BodyPartType bodyPartType;
    public required SceneObject propObject;
}
