/*
 * Steers the bot's body and keeps its animator in step with it. The move methods hand a
 * destination to the agent, while aiming and looking only store a point and an end time. Turn
 * picks a facing from that state, and Animate turns the agent's velocity into blend values and
 * switches poses.
 */
namespace Kelvarin.Game.Ai;

// Walking, strafing, turning, and the animator that shows it as a player's body would.
public sealed partial class BotController
{
    private const int BaseLayer = 0, WeaponLayer = 1, UpperAdditiveLayer = 3, WeaponAdditiveLayer = 4;

    private Vector3 faceDirection;
    private bool isStrafing;
    private Vector3 lookPoint;
    private float lookUntil;
    private Vector3 aimPoint;
    private float aimUntil;
    private float staggerUntil;
    private float nextStrafeSwitch;
    /// <summary>
    /// The pose last faded to. Null matches neither pose, so the next Animate fades afresh.
    /// </summary>
    private bool? showingAim;

    public bool isAiming => Time.Now < aimUntil;

    public void MoveTo(Vector3 destination)
    {
        isStrafing = false;
        agent.SetDestination(destination);
    }

    public void StrafeMoveTo(Vector3 destination, Vector3 direction)
    {
        // A direction with no horizontal part makes this a plain move, facing the way it walks.
        isStrafing = !direction.Flat.IsNearZero;
        faceDirection = direction.Flat.Normalized;
        agent.SetDestination(destination);
    }

    public void LookTo(Vector3 point, float hold, float offset)
    {
        lookPoint = point + Vector3.Up * offset;
        lookUntil = Time.Now + hold;
    }

    public void AimTo(Vector3 point, float hold)
    {
        aimPoint = point;
        aimUntil = Time.Now + hold;
    }

    private void Turn()
    {
        Vector3 facing;
        // Aiming wins over looking, looking over strafing, and strafing over the direction of
        // travel. Expired holds fall through to the next.
        if (isAiming)
            facing = aimPoint - Transform.Position;
        else if (Time.Now < lookUntil)
            facing = lookPoint - Transform.Position;
        else if (isStrafing)
            facing = faceDirection;
        else
            facing = agent.velocity;

        facing = facing.Flat;
        // Too short to give a steady heading, so the bot keeps its present one.
        if (facing.LengthSquared() < 0.01f)
            return;

        var yaw = Scalar.MoveTowardsAngle(Transform.EulerAngles.Y, facing.Heading, turnSpeed * Time.Delta);
        Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
    }

    private void Animate()
    {
        if (animator is not { } playing)
            return;

        var velocity = agent.velocity.Flat;
        var moving = velocity.Length();
        // Near standstill the direction is zero, which also avoids dividing by a zero speed.
        var direction = moving > 0.1f ? velocity / moving : Vector3.Zero;
        playing.SetBool("isRemote", true);
        // Running at runSpeed gives 2 and half of it gives 1; the cap of 2.8 is reached at 1.4
        // times runSpeed.
        playing.SetFloat("forwardAmount", Math.Clamp(moving / runSpeed * 2f, 0f, 2.8f), 0.1f, Time.Delta);
        playing.SetFloat("Horizontal", 2f * Vector3.Dot(Transform.Right, direction), 0.2f, Time.Delta);
        playing.SetFloat("Vertical", 2f * Vector3.Dot(Transform.Forward, direction), 0.2f, Time.Delta);

        // In a fight it holds the gun up and steps sideways; otherwise it carries the gun and runs.
        var aiming = isInCombat || isAiming;
        // Fades start only when the pose changes; otherwise each call would start them again.
        if (showingAim == aiming)
            return;

        showingAim = aiming;
        playing.CrossFade(aiming ? "Aim Locomotion" : "Stationary", 0.25f, BaseLayer);
        playing.CrossFade(aiming ? "Aim_1" : "Hold_1", 0.25f, WeaponLayer);
        playing.CrossFade(aiming ? "Aim Blend Tree" : "Base", 0.25f, UpperAdditiveLayer);
    }

    private void ShowStill()
    {
        showingAim = null;
        if (animator is not { } playing)
            return;

        // Set without the damping that Animate uses, so the walk values drop to zero at once.
        playing.SetFloat("forwardAmount", 0f);
        playing.SetFloat("Horizontal", 0f);
        playing.SetFloat("Vertical", 0f);
    }
}
