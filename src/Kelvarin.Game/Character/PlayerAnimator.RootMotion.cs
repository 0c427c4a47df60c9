namespace Kelvarin.Game.Character;

// The animator moves nothing by itself: this decides what each step's root travel does.
public sealed partial class PlayerAnimator
{
    private void OnAnimatorMove()
    {
        if (!isInitialized || animator is not { UsesRootMotion: true } playing)
            return;

        // A remote copy that follows the owner's stream is placed by it.
        if (!isLocal && networkPlayer && networkPlayer.isUpdatingPosition)
            return;

        if (playerController?.currentAbility is not { } ability)
            return;

        if (ability != locomotiveAbility || locomotiveAbility is null)
        {
            playing.ApplyBuiltInRootMotion();
            return;
        }

        var (builtPos, builtRot) = (locomotiveAbility.useBuilltInRootMotion, locomotiveAbility.useBuilltInRootMotionRotation);
        if (builtPos && builtRot)
        {
            playing.ApplyBuiltInRootMotion();
            return;
        }

        if (!builtPos && Time.Delta > 0f)
        {
            playerVelocity = playing.DeltaPosition * velocityMultiplier / Time.Delta;
            if (controller && controller.Enabled)
                controller.SimpleMove(playerVelocity);
        }

        if (!builtRot)
            myTransform.Rotation *= playing.DeltaRotation;
    }
}
