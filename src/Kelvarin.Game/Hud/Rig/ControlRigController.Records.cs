namespace Kelvarin.Game.Hud;

public sealed partial class ControlRigController
{
    /// <summary>The on-screen controls, stored as numbers.</summary>
    public enum RigElement
    {
        JoyStick,
        TouchZone,
        FireZone,
        Fire2Button,
        shoulderButton,
        RollButton,
        JumpButton,
        GrenadeButton,
        SlideComponent,
        dodgeButtonGo,
        SecondFireZone,
        SecondFreeFireZone,
        StaticJoyStick,
        Radar,
    }

    /// <summary>A control that the rig manages.</summary>
    public sealed class RigButtonElement
    {
        public RigElement rigElement;
        public SceneObject? gameObject;
    }

    /// <summary>The saved placement of one control, in canvas units from its anchors.</summary>
    public sealed class RigElementData
    {
        public RigElement rigElement;
        public bool usesScale = true;
        public float X;
        public float Y;
        public float scale = 1f;
    }

    /// <summary>One control of a scheme: whether it shows, and which icon it wears.</summary>
    public sealed class RigElementHudChangeEvent
    {
        public RigElement rigElement;
        public int defaultIconIndex;
        public bool isEnabled;
    }
}
