namespace Kelvarin.Game.Hud;

/// <summary>Shows the switch-camera and dodge buttons together, whenever the character's state offers them.</summary>
public sealed class In_Game_UI_Controller : Singleton<In_Game_UI_Controller>
{
    public SceneObject? SwitchCam_Button, dodge_Button;

    public void ShowSwitchButton(bool show)
    {
        SwitchCam_Button?.SetActive(show);
        dodge_Button?.SetActive(show);
    }

    protected override void SingletonAwake() => ShowSwitchButton(false);
}
