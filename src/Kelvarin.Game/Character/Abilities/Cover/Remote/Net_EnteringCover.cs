namespace Kelvarin.Game.Character.CoverAbilityStates;

/// <summary>The entry as the owner played it; it gives way to the stream once played or once the owner moves.</summary>
public abstract class Net_EnteringCover(PlayerAnimator _playerAnimator, NetworkPlayer _networkPlayer, CoverAbility _coverAbility, string animationName)
    : Cover_Network_MovementState(_playerAnimator, _networkPlayer, _coverAbility)
{
    public float startTime;

    public override void Enter()
    {
        startTime = Time.Now;
        playerAnimator.CrossFadeInFixedTime(animationName, 0.15f, 0, 0f, 0.05f);
    }

    public override void Update()
    {
        if (playerAnimator.isInTransition(0))
            return;

        if (playerAnimator.getBaseStateInfo().NormalizedTime > 0.9f || networkPlayer.forwardAmount > 0)
            coverAbility.SetNetworkNetworkState(CoverAbility.NetworkCoverState.Locomotion);
    }
}
