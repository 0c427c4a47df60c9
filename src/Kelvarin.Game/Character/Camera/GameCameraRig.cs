namespace Kelvarin.Game.Character;

/// <summary>The scene's third-person camera: rig, holder, pivot, shaker and camera.</summary>
public sealed partial class GameCameraRig : Singleton<GameCameraRig>
{
    /// <summary>The shoulder that the camera looks over.</summary>
    public enum CameraPositionState
    {
        Left,
        Right,
    }

    /// <summary>The turning point: its first child's first child is the pivot that the abilities take forward from.</summary>
    public Transform? getPivotTransform { get; set; }

    public Transform? mainCameraTransform;
    public Transform? baseTarget;
    public Transform? aimTarget;
    public Transform? scopeTarget;
    public CameraPositionState cameraPositionState = CameraPositionState.Right;

    public void SetTargetTransform(Transform? baseTarget, Transform? aimTarget, Transform? scopeTarget) =>
        (this.baseTarget, this.aimTarget, this.scopeTarget) = (baseTarget, aimTarget, scopeTarget);

    public void SetCameraPositionState(CameraPositionState state) => cameraPositionState = state;

    public void CameraReset() { }
}
