namespace Kelvarin.Game.Character;

public sealed partial class AdditiveAimBehavior
{
    public sealed partial class TransformBone
    {
        /// <summary>One axis of a bone's lean.</summary>
        public sealed class AxisType
        {
            public LeanType leanType;
            public Axis axis;
            public float weight = 1f;

            /// <summary>How fast the lean follows its target, per second.</summary>
            public float speedWeight = 5f;

            /// <summary>Degrees.</summary>
            public float currentValue;

            /// <summary>The world axis last leant about.</summary>
            public Vector3 angle;
        }
    }
}
