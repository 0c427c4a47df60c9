/*
 * Pins down the rotation conventions with quarter turns whose results are known, then checks over
 * random angles that a rotation survives conversion to angles or axes and back, and last that
 * zero-length input gives defined results.
 */
using CsCheck;

namespace Kelvarin.Engine.Tests.Maths;

public sealed class RotationTests
{
    [Fact]
    public void Yaw_turns_right_pitch_looks_down_and_roll_comes_first()
    {
        Assert.True((Quaternion.Euler(0f, 90f, 0f) * Vector3.Forward).Approximately(Vector3.Right));
        Assert.True((Quaternion.Euler(90f, 0f, 0f) * Vector3.Forward).Approximately(Vector3.Down));
        // Roll takes Right to Up, pitch takes Up to Forward and yaw takes Forward to Right; the
        // opposite order would end at Left.
        Assert.True((Quaternion.Euler(90f, 90f, 90f) * Vector3.Right).Approximately(Vector3.Right));
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 0.001f);
    }

    [Fact]
    public void Any_rotation_is_rebuilt_from_its_angles_and_from_its_axes()
    {
        // Exact quarter turns are mixed in because random floats hardly ever hit a pitch of 90
        // degrees, where yaw and roll turn about the same axis.
        var angle = Gen.OneOf(Gen.Int[-4, 4].Select(quarter => quarter * 90f), Gen.Float[-360f, 360f]);
        Gen.Select(angle, angle, angle).Sample((x, y, z) =>
        {
            var rotation = Quaternion.Euler(x, y, z);
            var (angles, forward) = (rotation.EulerAngles, rotation * Vector3.Forward);
            // With all three angles zero, forward is exactly opposite to Back, so FromTo has no
            // unique axis to turn about.
            return Quaternion.Angle(rotation, Quaternion.Euler(angles)) < 0.5f
                && Vector3.GreaterThanOrEqualAll(angles, Vector3.Zero)
                && Quaternion.Look(forward, rotation * Vector3.Up).Approximately(rotation)
                && Vector3.Angle(Quaternion.FromTo(Vector3.Back, forward) * Vector3.Back, forward) < 2f;
        }, iter: 5000, seed: "0000000000a1", threads: 1);
    }

    [Fact]
    public void Zero_vectors_give_no_NaN()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(0f, Vector3.Angle(Vector3.Zero, Vector3.Up));
        Assert.Equal(Quaternion.Identity, Quaternion.Look(Vector3.Zero));
        Assert.True((Quaternion.Look(Vector3.Up) * Vector3.Forward).Approximately(Vector3.Up));
    }
}
