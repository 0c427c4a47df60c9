/*
 * Carries the rig's per-control entries and a second-fire switch as plain data.
 */
namespace Kelvarin.Game.Hud;

/// <summary>The stored on-screen layout.</summary>
public sealed class RigElementSaveData
{
    public bool enableSecondFire;
    public List<ControlRigController.RigElementData> rigElementData = [];
}
