using static Kelvarin.Game.Hud.ControlRigController;

namespace Kelvarin.Game.Tutorial;

/// <summary>One lesson of the tutorial. The plain one waits for the confirm button and does nothing else.</summary>
public class TutorialState(NewUserSceneControl sceneControl) : State
{
    public NewUserSceneControl sceneControl = sceneControl;

    public override void Enter() { }

    public override void Exit() { }

    public override void Update() { }

    protected static void Enable(bool enable, params RigElement[] elements) =>
        ControlRigController.GetInstance()?.EnableButton(enable, elements);

    protected static void EnableAll(bool enable) => ControlRigController.GetInstance()?.EnableAllElements(enable);

    protected static void OpenPage(TutorialPageManager.Pages page) => (PageManager.GetInstance() as TutorialPageManager)?.OpenPage(page);

    protected PlayerController.AbilityType? Ability => sceneControl.playerController?.currentAbilityType;
}

/// <summary>A lesson that moves on a while after its goal is reached.</summary>
public abstract class TimedTutorialState(NewUserSceneControl sceneControl) : TutorialState(sceneControl)
{
    /// <summary>The lesson's goal was reached.</summary>
    public bool exit;

    /// <summary>Game time at which to move on; 0 while none is set.</summary>
    public float enterTime;

    public override void Enter() => (exit, enterTime) = (false, 0f);

    public override void Update()
    {
        if (!exit && IsDone())
        {
            exit = true;
            Reached();
        }

        if (enterTime > 0f && Time.Now > enterTime)
        {
            enterTime = 0f;
            sceneControl.NextState();
        }
    }

    /// <summary>Checked each frame until it holds once.</summary>
    protected abstract bool IsDone();

    /// <summary>What the lesson does once its goal is reached.</summary>
    protected abstract void Reached();

    protected void AdvanceAfter(float seconds) => enterTime = Time.Now + seconds;
}
