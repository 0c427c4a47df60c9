namespace Kelvarin.Game.Character;

/// <summary>The scene's third-person camera: rig, holder, pivot, shaker and camera.</summary>
public sealed partial class GameCameraRig : Singleton<GameCameraRig>
{
    /// <summary>The turning point: its first child's first child is the pivot that the abilities take forward from.</summary>
    public Transform? getPivotTransform { get; set; }
}
