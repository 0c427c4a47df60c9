namespace Kelvarin.Game.Tutorial;

/// <summary>The language choice, reached only when asked for; its page moves the tutorial on.</summary>
public sealed class Selection_Language_State(NewUserSceneControl sceneControl) : TutorialState(sceneControl)
{
    public override void Enter() => OpenPage(TutorialPageManager.Pages.LanguagePage);
}

/// <summary>The graphics choice, where the tutorial starts; its page moves the tutorial on.</summary>
public sealed class Selection_Graphics_State(NewUserSceneControl sceneControl) : TutorialState(sceneControl)
{
    public override void Enter() => OpenPage(TutorialPageManager.Pages.GraphicPage);
}

/// <summary>Spawns the player and shows the gameplay page, then moves on a second later.</summary>
public sealed class Tutotial_Start(NewUserSceneControl sceneControl) : TutorialState(sceneControl)
{
    private const float Pause = 1f;

    public float enterTime;
    public bool enterNextState;

    public override void Enter()
    {
        (enterTime, enterNextState) = (Time.Now + Pause, false);
        OpenPage(TutorialPageManager.Pages.GameplayPage);
        sceneControl.SpawnPlayer();
    }

    public override void Update()
    {
        if (enterNextState || Time.Now <= enterTime)
            return;

        enterNextState = true;
        sceneControl.NextState();
    }
}
