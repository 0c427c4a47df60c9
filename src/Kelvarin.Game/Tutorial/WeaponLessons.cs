/*
 * Teaches firing, reloading and changing weapon, each by unlocking one control and moving on a
 * pause after it is used. Tutorial_Fire polls its goal through IsDone, while the other two
 * subscribe to SlideSelector signals in Enter and start the timer from the handler. The inherited
 * Update runs that timer in all three.
 */
using static Kelvarin.Game.Hud.ControlRigController;

namespace Kelvarin.Game.Tutorial;

/// <summary>Fire from cover. The fire control stays on for the rest of the tutorial.</summary>
public sealed class Tutorial_Fire(NewUserSceneControl sceneControl) : TimedTutorialState(sceneControl)
{
    private const float Pause = 1f;

    public override void Enter()
    {
        base.Enter();
        Enable(true, RigElement.FireZone);
    }

    protected override bool IsDone() => Controls.IsDown("Fire1");

    protected override void Reached() => AdvanceAfter(Pause);
}

/// <summary>Reload by tapping the weapon switcher.</summary>
public sealed class Tutorial_Reload(NewUserSceneControl sceneControl) : TimedTutorialState(sceneControl)
{
    private const float Pause = 2.5f;

    public override void Enter()
    {
        base.Enter();
        // Subscribed after base.Enter, which clears enterTime and would wipe a pause already set
        // by a tap.
        SlideSelector.GetInstance()?.onTap.Add(OnTap);
        Enable(true, RigElement.SlideComponent);
    }

    /// <summary>
    /// Covers leaving before any tap; otherwise OnTap has already unsubscribed.
    /// </summary>
    public override void Exit() => SlideSelector.GetInstance()?.onTap.Remove(OnTap);

    // The switcher's tap is the goal, heard rather than polled.
    protected override bool IsDone() => false;

    protected override void Reached() { }

    private void OnTap()
    {
        // One tap is enough: a second would push enterTime later and prolong the wait.
        SlideSelector.GetInstance()?.onTap.Remove(OnTap);
        Enable(false, RigElement.SlideComponent);
        AdvanceAfter(Pause);
    }
}

/// <summary>Change weapon on the switcher, either way.</summary>
public sealed class Tutorial_SwitchWeapon(NewUserSceneControl sceneControl) : TimedTutorialState(sceneControl)
{
    private const float Pause = 1f;

    public override void Enter()
    {
        base.Enter();
        SlideSelector.GetInstance()?.onSelectorChange.Add(OnChange);
        Enable(true, RigElement.SlideComponent);
    }

    public override void Exit() => SlideSelector.GetInstance()?.onSelectorChange.Remove(OnChange);

    protected override bool IsDone() => false;

    protected override void Reached() { }

    /// <summary>
    /// The direction is ignored, so either way counts.
    /// </summary>
    private void OnChange(bool right)
    {
        SlideSelector.GetInstance()?.onSelectorChange.Remove(OnChange);
        Enable(true, RigElement.SlideComponent);
        AdvanceAfter(Pause);
    }
}
