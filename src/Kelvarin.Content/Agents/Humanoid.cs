using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Agents;

/// <summary>The one skeleton that every agent and bot shares: 1.8 m tall, about seven heads.</summary>
public static class Humanoid
{
    public static Skeleton Skeleton { get; } = new(new Dictionary<HumanBodyBones, Vector3>
    {
        [Hips] = new(0f, 0.96f, 0f),
        [Spine] = new(0f, 1.06f, 0f),
        [Chest] = new(0f, 1.22f, 0f),
        [Neck] = new(0f, 1.49f, -0.01f),
        [Head] = new(0f, 1.57f, 0f),
        [RightShoulder] = new(0.02f, 1.44f, 0f),
        [RightUpperArm] = new(0.205f, 1.44f, 0f),
        [RightLowerArm] = new(0.205f, 1.15f, 0f),
        [RightHand] = new(0.205f, 0.88f, 0f),
        [RightUpperLeg] = new(0.095f, 0.92f, 0f),
        [RightLowerLeg] = new(0.095f, 0.5f, 0f),
        [RightFoot] = new(0.095f, 0.09f, 0f),
        [RightToes] = new(0.095f, 0.03f, 0.12f),
    });

    /// <summary>The rotation of a hand bone whose fingers and palm face these ways. The side is -1 left or +1 right.</summary>
    public static Quaternion HandFacing(int side, Vector3 fingers, Vector3 palm)
    {
        var up = -fingers.Normalized;
        return Quaternion.Look(Vector3.Cross(palm * -side, up), up);
    }
}
