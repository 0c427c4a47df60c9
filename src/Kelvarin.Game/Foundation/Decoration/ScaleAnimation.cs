/*
 * Each physics step moves the x scale toward the current target, and reaching a limit makes the
 * other one the target.
 */
namespace Kelvarin.Game.Foundation;

/// <summary>Stretches and shrinks its object along x, by one unit a second.</summary>
public sealed class ScaleAnimation : Component
{
    public float minScale = 1f;
    public float maxScale = 2f;

    private float targetScale;

    protected override void Start() => targetScale = maxScale;

    protected override void PhysicsUpdate()
    {
        var scale = Transform.LocalScale;
        if (scale.X < targetScale)
        {
            scale.X += Time.Delta;
            // The swap follows the step, so x can overshoot slightly: 1.99 plus 0.02 gives 2.01,
            // and the target becomes 1.
            targetScale = scale.X >= maxScale ? minScale : targetScale;
        }
        else if (scale.X > targetScale)
        {
            scale.X -= Time.Delta;
            targetScale = scale.X <= minScale ? maxScale : targetScale;
        }

        Transform.LocalScale = scale;
    }
}
