namespace Kelvarin.Game.Character;

public sealed partial class AdditiveAimBehavior
{
    /// <summary>A bone that leans, and how.</summary>
    public sealed partial class TransformBone
    {
        public HumanBodyBones bone;

        /// <summary>Found from the animator at start when not given.</summary>
        public Transform? boneTransform;

        public List<AxisType> axisTypes = [];
    }
}
