using static Kelvarin.Game.Hud.ControlRigController;

namespace Kelvarin.Game.Tutorial;

/// <summary>Raise the weapon with the aim button.</summary>
public sealed class Tutorial_Aim(NewUserSceneControl sceneControl) : TimedTutorialState(sceneControl)
{
    public override void Enter()
    {
        base.Enter();
        Enable(true, RigElement.Fire2Button);
    }

    protected override bool IsDone() => Controls.IsDown("Fire2");

    protected override void Reached()
    {
        Enable(false, RigElement.Fire2Button);
        sceneControl.NextState();
    }
}

/// <summary>Swap the shoulder that the camera looks over, which the look zone's button does.</summary>
public sealed class Tutorial_Aim_Toggle(NewUserSceneControl sceneControl) : TimedTutorialState(sceneControl)
{
    public override void Enter()
    {
        base.Enter();
        Enable(true, RigElement.TouchZone);
    }

    public override void Exit() => Enable(false, RigElement.TouchZone);

    protected override bool IsDone() => Controls.IsDown(Key.MouseMiddle);

    protected override void Reached() => sceneControl.NextState();
}

/// <summary>Lower the weapon with the aim button again.</summary>
public sealed class Tutorial_Aim_Exit(NewUserSceneControl sceneControl) : TimedTutorialState(sceneControl)
{
    private const float Pause = 0.5f;

    public override void Enter()
    {
        base.Enter();
        Enable(true, RigElement.Fire2Button);
    }

    protected override bool IsDone() => Controls.IsDown("Fire2");

    protected override void Reached()
    {
        Enable(false, RigElement.Fire2Button);
        AdvanceAfter(Pause);
    }
}

/// <summary>Turn the view by the look zone: the mouse, or a drag.</summary>
public sealed class Tutorial_FreeLook(NewUserSceneControl sceneControl) : TimedTutorialState(sceneControl)
{
    private const float Threshold = 0.1f;

    public override void Enter()
    {
        base.Enter();
        Enable(true, RigElement.TouchZone);
    }

    protected override bool IsDone() => new Vector3(Controls.Axis("Mouse X"), Controls.Axis("Mouse Y"), 0f).Length() > Threshold;

    protected override void Reached() => sceneControl.NextState();
}
