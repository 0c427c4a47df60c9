namespace Kelvarin.Engine.Maths;

/// <summary>Rotations in degrees. <c>a * b</c> applies b first; positive yaw turns right, positive pitch looks down.</summary>
public static class QuaternionExtensions
{
    extension(Quaternion rotation)
    {
        /// <summary>The opposite turn.</summary>
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        public Quaternion Normalized => rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var forward = rotation * Vector3.Forward;
                var right = rotation * Vector3.Right;
                var level = forward.Flat.Length();
                var pitch = MathF.Atan2(-forward.Y, level);

                // Straight up or down, yaw and roll are the same turn: count all of it as yaw.
                var (yaw, roll) = level < 1e-4f
                    ? (MathF.Atan2(-right.Z, right.X), 0f)
                    : (MathF.Atan2(forward.X, forward.Z), MathF.Atan2(right.Y, (rotation * Vector3.Up).Y));
                return new Vector3(FullCircle(pitch), FullCircle(yaw), FullCircle(roll));
            }
        }

        /// <summary>Applied in the order roll (z), pitch (x), yaw (y).</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Scalar.ToRadians, x * Scalar.ToRadians, z * Scalar.ToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.IsNearZero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.ToRadians);

        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.Up);

        /// <summary>Points +z along <paramref name="forward"/>; the identity for a zero vector.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up, z).Normalized;
            if (x.IsNearZero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            var basis = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
            return Quaternion.CreateFromRotationMatrix(basis).Normalized;
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            if (from.IsNearZero || to.IsNearZero)
                return Quaternion.Identity;

            var cosine = Vector3.Dot(from, to);
            if (cosine > -0.999999f)
                return new Quaternion(Vector3.Cross(from, to), 1f + cosine).Normalized;

            var axis = Vector3.Up.ProjectOnPlane(from);
            return Quaternion.AngleAxis(180f, axis.LengthSquared() < 1e-4f ? Vector3.Right : axis);
        }

        /// <summary>Degrees in 0..180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = a.Inverted * b;
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Scalar.ToDegrees;
        }

        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public bool Approximately(Quaternion other) => MathF.Abs(Quaternion.Dot(rotation, other)) > 1f - 1e-6f;

        /// <summary>Clamps its factor.</summary>
        public Quaternion SlerpTo(Quaternion to, float t) => Quaternion.Slerp(rotation, to, Scalar.Clamp01(t)).Normalized;

        /// <summary>Clamps its factor. Cheaper than a slerp, but of uneven speed.</summary>
        public Quaternion LerpTo(Quaternion to, float t) => Quaternion.Lerp(rotation, to, Scalar.Clamp01(t));

        public Quaternion RotateTowards(Quaternion to, float maxDegrees) =>
            Quaternion.Angle(rotation, to) is var angle and > 0f ? rotation.SlerpTo(to, maxDegrees / angle) : to;
    }

    // Rounding noise just below zero must read as 0, not as 360.
    private static float FullCircle(float radians) =>
        radians * Scalar.ToDegrees is var degrees && degrees < -1e-3f ? degrees + 360f : MathF.Max(degrees, 0f);
}
