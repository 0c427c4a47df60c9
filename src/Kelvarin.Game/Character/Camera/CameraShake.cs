namespace Kelvarin.Game.Character;

/// <summary>Shakes a camera by an animated clip: the animator's shake state follows its trigger.</summary>
public sealed class CameraShake : Component
{
    public const string Trigger = "CameraShakeTrigger";

    public Animator? CamerShakeAnimator;

    public void ShakeCamera() => CamerShakeAnimator?.SetTrigger(Trigger);
}
