namespace Kelvarin.Game.Character;

public sealed partial class FreeAimBehavior
{
    public sealed partial class TransformBone
    {
        /// <summary>One axis of the bend, and the aim angles and speed within which it applies.</summary>
        public sealed class AxisType
        {
            /// <summary>Degrees, minimum in x and maximum in y, both included.</summary>
            public Vector2 horizontalLimit;

            public Vector2 verticalLimit;
            public float minSpeed = 0.25f;
            public Axis axis;

            /// <summary>Degrees.</summary>
            public float offset = 5f;

            public float currentOffset = 5f;
        }
    }
}
