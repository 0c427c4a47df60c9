namespace Kelvarin.Game.Character;

/// <summary>Leans the spine, arm and hand a little with the camera's motion while the owner aims.</summary>
public sealed partial class AdditiveAimBehavior
{
    public enum LeanType
    {
        Lean_Yall = 0,
        Lean_Pitch = 1,
    }

    public enum Axis
    {
        Roll = 0,
        Pitch = 1,
        Yall = 2,
    }

    public bool enabled = true;
    public List<TransformBone> transformBones = [];

    /// <summary>A bone that leans, and how.</summary>
    public sealed class TransformBone
    {
        public HumanBodyBones bone;
        public Transform? boneTransform;
        public List<AxisType> axisTypes = [];

        public sealed class AxisType
        {
            public LeanType leanType;
            public Axis axis;
            public float weight = 1f;
            public float speedWeight = 5f;
            public float currentValue;
            public Vector3 angle;
        }
    }
}
