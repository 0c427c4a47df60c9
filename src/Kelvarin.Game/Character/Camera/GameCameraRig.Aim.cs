namespace Kelvarin.Game.Character;

public sealed partial class GameCameraRig
{
    /// <summary>Moved to whatever the camera looks at.</summary>
    public Transform? aimTarget;

    /// <summary>The current look sensitivity.</summary>
    public float sensitivity = 1f;

    public Transform? getAimTarget() => aimTarget;
}
