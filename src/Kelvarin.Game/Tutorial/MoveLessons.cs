using static Kelvarin.Game.Hud.ControlRigController;
using AbilityType = Kelvarin.Game.Character.PlayerController.AbilityType;

namespace Kelvarin.Game.Tutorial;

/// <summary>Take the cover in front with the roll button alone.</summary>
public sealed class Tutorial_Cover(NewUserSceneControl sceneControl) : TimedTutorialState(sceneControl)
{
    private const float Pause = 1f;

    public override void Enter()
    {
        base.Enter();
        Enable(true, RigElement.RollButton);
    }

    protected override bool IsDone() => Ability == AbilityType.Cover;

    protected override void Reached()
    {
        Enable(false, RigElement.RollButton);
        AdvanceAfter(Pause);
    }
}

/// <summary>Vault over the cover with the jump button. Jumping stays on for the rest of the tutorial.</summary>
public sealed class Tutorial_CoverVault(NewUserSceneControl sceneControl) : TimedTutorialState(sceneControl)
{
    private const float Pause = 2f;

    public override void Enter()
    {
        base.Enter();
        Enable(true, RigElement.JumpButton);
    }

    protected override bool IsDone() => Ability == AbilityType.Vault;

    protected override void Reached() => AdvanceAfter(Pause);
}

/// <summary>Walk to the ledge and climb it: every control shows, the stick too.</summary>
public sealed class Tutorial_Move(NewUserSceneControl sceneControl) : TimedTutorialState(sceneControl)
{
    public override void Enter()
    {
        base.Enter();
        EnableAll(true);

        // Showing the panel alone would leave hidden the stick, which no lesson showed, and what earlier lessons hid.
        Enable(true, RigElement.JoyStick, RigElement.TouchZone, RigElement.Fire2Button, RigElement.RollButton,
            RigElement.SlideComponent);
        sceneControl.CreateHUD();
    }

    protected override bool IsDone() => Ability == AbilityType.Climb;

    protected override void Reached() => sceneControl.NextState();
}

/// <summary>Climb onto the ledge and step into the end zone.</summary>
public sealed class Tutorial_Climb(NewUserSceneControl sceneControl) : TimedTutorialState(sceneControl)
{
    private const float Pause = 1f;

    public override void Enter()
    {
        base.Enter();
        EnableAll(false);
        EnableAll(true);
    }

    protected override bool IsDone() => sceneControl.playerAtEnd;

    protected override void Reached()
    {
        EnableAll(false);
        AdvanceAfter(Pause);
    }
}
