namespace Kelvarin.Game.Tools;

/// <summary>Bind-pose arithmetic. Matrices are for row vectors: the left factor applies first, and rows 0 to 2 are the axes.</summary>
public static class BoneManager
{
    public static Transform? Find(Transform parentTrans, string name) => parentTrans.FindDeep(name);

    /// <summary>Carries the root bone's space into the bone's.</summary>
    public static Matrix4x4 CreateBoneBindPose(Transform bone, Transform rootBone) => rootBone.LocalToWorld * GetLocalMatrix(bone.LocalToWorld);

    /// <summary>A bone's matrix relative to its parent.</summary>
    public static Matrix4x4 GetLocalMatrix(Matrix4x4 bindPose, Matrix4x4 parentBindPose) => GetLocalMatrix(bindPose) * parentBindPose;

    public static Matrix4x4 GetLocalMatrix(Matrix4x4 bindPose) => Matrix4x4.Invert(bindPose, out var inverse) ? inverse : Matrix4x4.Identity;

    public static void RestoreBonePose(Transform bone, Matrix4x4 bindPose, Matrix4x4 parentBindPose) =>
        RestorePosition(bone, GetLocalMatrix(bindPose, parentBindPose));

    public static void RestoreBonePose(Transform bone, Matrix4x4 bindPose) => RestorePosition(bone, GetLocalMatrix(bindPose));

    public static void RestorePosition(Transform objTrans, Matrix4x4 localTrans) => new PoseTransform(objTrans.Name, localTrans).SetTransform(objTrans);

    public static Vector3 DecodePosition(Matrix4x4 matrix) => matrix.Translation;

    public static Quaternion DecodeRotation(Matrix4x4 matrix) => Quaternion.Look(matrix.Z.AsVector3(), matrix.Y.AsVector3());

    public static Vector3 DecodeScale(Matrix4x4 matrix) => new(matrix.X.Length(), matrix.Y.Length(), matrix.Z.Length());
}
