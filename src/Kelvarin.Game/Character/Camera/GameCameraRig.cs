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

    /// <summary>The holder's first child, under which the camera hangs.</summary>
    public Transform? rotationalPivot;

    public Transform? holderTransform;
    public Transform? mainCamT;
    public Transform? baseTarget;
    public Transform? aimTarget;
    public Transform? scopeTarget;
    public CameraPositionState cameraPositionState = CameraPositionState.Right;

    public void SetTargetTransform(Transform? baseTarget, Transform? aimTarget, Transform? scopeTarget) =>
        (this.baseTarget, this.aimTarget, this.scopeTarget) = (baseTarget, aimTarget, scopeTarget);

    public void SetCameraPositionState(CameraPositionState state) => cameraPositionState = state;

    public Transform? getPivotTransform() => rotationalPivot;

    public void CameraReset() { }

    protected override void SingletonAwake()
    {
        holderTransform = Transform.Children.FirstOrDefault();
        rotationalPivot = holderTransform?.Children.FirstOrDefault();
        mainCamT = Camera.Main?.Transform;
    }
}
