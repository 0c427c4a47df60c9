namespace Kelvarin.Game.Character;

/// <summary>The lean and bend of the aim behaviours: a bone turned in place about one of its own axes.</summary>
internal static class BoneAxes
{
    /// <summary>0 forward (roll), 1 right (pitch), 2 up (yaw), in world space.</summary>
    public static Vector3 World(Transform bone, int axis) => axis switch
    {
        0 => bone.Forward,
        1 => bone.Right,
        _ => bone.Up,
    };

    public static void Turn(Transform bone, float degrees, Vector3 axis)
    {
        if (!axis.IsNearZero)
            bone.RotateAround(bone.Position, axis, degrees);
    }
}
