namespace Kelvarin.Game.Hud;

/// <summary>The crosshair in the middle of the screen.</summary>
public sealed class CrosshairController : Singleton<CrosshairController>
{
    /// <summary>The crosshair's widget, shown and hidden as a whole.</summary>
    public SceneObject? crosshair;

    public enum CrossHairState
    {
        Idle = 0,
        Moving = 1,
        Aiming = 2,
    }

    public CrossHairState crossHairState;

    public bool isShown;
    public bool inScope;

    /// <summary>The scene's crosshair, or a hidden one when the scene has none.</summary>
    public static new CrosshairController Instance =>
        GetInstance() ?? new SceneObject("Crosshair").Add<CrosshairController>();

    public void SetCrossHairState(CrossHairState state) => crossHairState = state;

    public void ShowCrosshair(bool show, bool forced)
    {
        if (!forced)
            isShown = show;
        crosshair?.SetActive(show && !inScope);
    }

    public void EnableScope(bool enable)
    {
        inScope = enable;
        crosshair?.SetActive(isShown && !enable);
    }
}
