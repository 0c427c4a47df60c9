namespace Kelvarin.Game.Character;

public sealed partial class FreeAimBehavior
{
    /// <summary>A bone that free aim bends a little further.</summary>
    public sealed partial class TransformBone
    {
        public HumanBodyBones bone;
        public List<AxisType> allAxis = [];
        public Transform? boneTransform;
    }
}
