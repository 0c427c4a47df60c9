namespace Kelvarin.Game.Tutorial;

public sealed partial class NewUserSceneControl
{
    /// <summary>A lesson's place in the lesson list.</summary>
    public enum GameState
    {
        Selection_Language,
        Selection_Graphics,
        Tutotial_Start,
        Tutorial_Aim,
        Tutorial_Toggle,
        Tutorial_ExitAim,
        Tutorial_GotoCover,
        Tutorial_CoverAim,
        Tutorial_Fire,
        Tutorial_Reload,
        Tutorial_SwitchWeapon,
        Tutorial_CoverExitAim,
        Tutorial_Cover_Vault,
        Tutorial_FreeLook,
        Tutorial_Move,
        Tutorial_Climb,
        Tutorial_Done,
    }

    /// <summary>The panel that explains one lesson.</summary>
    public sealed class ScenePanel
    {
        public GameState gameState;
        public required SceneObject panel;
        public OpenCloseMotion? motion;
    }

    /// <summary>How the end zone's world marker looks.</summary>
    public sealed class HudMarkerInfo
    {
        public required SceneObject target;
        public Sprite? icon;
        public Sprite? arrow;
        public Color color = Color.White;
        public float maxSize = 50f;

        /// <summary>Metres above the target at which the icon floats.</summary>
        public float height;
    }
}
