namespace Kelvarin.Game.Character.CoverAbilityStates;

using CoverState = CoverAbility.CoverState;

/// <summary>The run up to the wall, pinned to the cover point by a match target; it hands over once the body has arrived.</summary>
public abstract class EnteringCover(PlayerAnimator _playerAnimator, CoverAbility _coverAbility) : Cover_MovementState(_playerAnimator, _coverAbility)
{
    public Vector3 startPosition;
    public readonly Transform myTransform = _coverAbility.GetTransform();

    /// <summary>The normalised time at which the entry starts.</summary>
    public float startTime;

    protected abstract string AnimationName { get; }

    protected abstract CoverState StationaryState { get; }

    /// <summary>The stationary state follows once the entry has played this far.</summary>
    protected abstract float SettleTime { get; }

    /// <summary>The start by how close the wall was: the nearer, the later.</summary>
    protected abstract float StartFor(float percent);

    /// <summary>The match window as offsets from the start.</summary>
    protected abstract (float Start, float Target) WindowFor(float percent);

    public override void Enter()
    {
        coverAbility.EnableWeaponControl(false);
        startPosition = myTransform.Position;
        coverAbility.EnablePositionCorrection(false);
        var p = coverAbility.coverDistancePercent;
        startTime = StartFor(p);
        var (start, target) = WindowFor(p);
        coverAbility.StartMatchMotion(new CoverAbility.MatchMotionData
        {
            crossfadeTime = 0.15f,
            animationName = AnimationName,
            animationStartOffset = startTime,
            matchPosition = coverAbility.CoverPoint,
            matchRotation = coverAbility.GetCoverRotation(),
            avatarTarget = MatchPart.Root,
            matchTargetWeightMask = new MatchWeights(Vector3.One, 1f),
            startNormalizedTime = startTime + start,
            targetNormalizedTime = startTime + target,
        }, 0.05f);
        Crosshair(CrosshairController.CrossHairState.Idle);
    }

    public override void Update()
    {
        if (inTransition || t <= startTime + 0.3f)
            return;

        if (ExitCheck() || AimCheck())
            return;

        if (!MoveBy(ReadDirection()) && t > SettleTime)
            GoTo(StationaryState);
    }

    public override void Exit()
    {
        coverAbility.HardResetMatchMotion();
        coverAbility.EnablePositionCorrection(true);
    }
}
