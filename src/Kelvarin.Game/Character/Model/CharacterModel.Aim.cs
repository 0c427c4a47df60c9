namespace Kelvarin.Game.Character;

public sealed partial class CharacterModel
{
    /// <summary>When not empty, these replace the aim behaviour's own lean bones.</summary>
    public List<AdditiveAimBehavior.TransformBone> additiveTransformBones = [];

    /// <summary>Where the left hand's goal sits from its point on the weapon, as a direction.</summary>
    public Vector3 localIkOffset;
}
