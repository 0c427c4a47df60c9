namespace Kelvarin.Engine.Maths;

/// <summary>Directions (x right, y up, z forward) and vector operations that are safe on zero vectors.</summary>
public static class VectorExtensions
{
    private const float Tolerance = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>Length one, or zero for a zero vector.</summary>
        public Vector3 Normalized => vector.Length() is var length and > Tolerance ? vector / length : Vector3.Zero;

        /// <summary>Without its height.</summary>
        public Vector3 Flat => vector with { Y = 0f };

        /// <summary>Degrees to the right of +z.</summary>
        public float Heading => MathF.Atan2(vector.X, vector.Z) * Scalar.ToDegrees;

        public bool IsNearZero => vector.LengthSquared() < Tolerance * Tolerance;

        /// <summary>Neither infinite nor NaN.</summary>
        public bool IsValid => float.IsFinite(vector.X + vector.Y + vector.Z);

        public bool Approximately(Vector3 other) => (vector - other).IsNearZero;

        /// <summary>Clamps its factor.</summary>
        public Vector3 LerpTo(Vector3 to, float t) => Vector3.Lerp(vector, to, Scalar.Clamp01(t));

        /// <summary>Turns along the arc between the two directions while blending their lengths.</summary>
        public Vector3 SlerpTo(Vector3 to, float t)
        {
            if (vector.IsNearZero || to.IsNearZero)
                return vector.LerpTo(to, t);

            var turn = Quaternion.Identity.SlerpTo(Quaternion.FromTo(vector, to), t);
            return turn * vector.Normalized * Scalar.Lerp(vector.Length(), to.Length(), t);
        }

        public Vector3 MoveTowards(Vector3 to, float maxStep)
        {
            var distance = Vector3.Distance(vector, to);
            return distance <= maxStep || distance == 0f ? to : vector + (to - vector) * (maxStep / distance);
        }

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        public Vector3 ProjectOn(Vector3 axis) =>
            axis.IsNearZero ? Vector3.Zero : axis * (Vector3.Dot(vector, axis) / axis.LengthSquared());

        public Vector3 ProjectOnPlane(Vector3 normal) => vector - vector.ProjectOn(normal);

        public Vector3 SmoothDamp(Vector3 to, ref Vector3 velocity, float smoothTime, float deltaTime) => new(
            Scalar.SmoothDamp(vector.X, to.X, ref velocity.X, smoothTime, deltaTime),
            Scalar.SmoothDamp(vector.Y, to.Y, ref velocity.Y, smoothTime, deltaTime),
            Scalar.SmoothDamp(vector.Z, to.Z, ref velocity.Z, smoothTime, deltaTime));

        /// <summary>Degrees in 0..180; 0 when either is zero.</summary>
        public static float Angle(Vector3 from, Vector3 to) => from.IsNearZero || to.IsNearZero
            ? 0f
            : MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Scalar.ToDegrees;

        /// <summary>Positive for a turn to the right about an upward axis.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
    }

    extension(Vector2 vector)
    {
        /// <summary>Length one, or zero for a zero vector.</summary>
        public Vector2 Normalized => vector.Length() is var length and > Tolerance ? vector / length : Vector2.Zero;

        public bool IsNearZero => vector.LengthSquared() < Tolerance * Tolerance;

        public bool Approximately(Vector2 other) => (vector - other).IsNearZero;
    }
}
