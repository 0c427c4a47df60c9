namespace Kelvarin.Game.Ai;

// Seeing the target, remembering where it was, and aiming and shooting at it as a person would: late and wide at first.
public sealed partial class BotController
{
    /// <summary>What hides the target from a bot's eyes.</summary>
    public static readonly LayerMask SightBlockers = LayerMask.Of(Layers.Default, Layers.Prop);

    public float eyeHeight = 1.6f;
    public float targetHeight = 1.25f;
    public float sightRange = 45f;

    /// <summary>Seconds from first seeing the target to the first shot.</summary>
    public Vector2 reactionTime = new(0.7f, 1.2f);

    /// <summary>Metres of scatter round the target when first seen, and when settled on a still target.</summary>
    public float aimErrorStart = 2.2f, aimErrorSettled = 0.45f;

    /// <summary>Seconds over which the scatter narrows.</summary>
    public float aimSettleTime = 2.5f;

    /// <summary>More scatter for each metre per second that the target moves.</summary>
    public float movingTargetError = 0.3f;

    /// <summary>Shots in one burst, and seconds between bursts.</summary>
    public Vector2 burstShots = new(3f, 6f), burstPause = new(1f, 2f);

    /// <summary>Degrees off the target within which it will fire.</summary>
    public float firingCone = 25f;

    private float seenSince = float.NegativeInfinity;
    private float lastSeenTime = float.NegativeInfinity;
    private float nextAttackTime = float.PositiveInfinity;
    private int shotsLeft;
    private float hitShake;
    private Vector3 targetVelocity;
    private Vector3 previousTargetPosition;

    public float targetDistance { get; private set; } = float.PositiveInfinity;

    public Vector3 lastTargetPosition { get; private set; }

    public bool canSeeTarget { get; private set; }

    /// <summary>Seconds since the target was last in sight; infinity when never.</summary>
    public float timeSinceSeenTarget => Time.Now - lastSeenTime;

    /// <summary>Metres of scatter of the next shot.</summary>
    public float aimError
    {
        get
        {
            var settled = float.IsInfinity(seenSince) ? 1f : MathF.Exp(-(Time.Now - seenSince) / aimSettleTime);
            return aimErrorSettled + (aimErrorStart - aimErrorSettled) * settled + targetVelocity.Flat.Length() * movingTargetError + hitShake;
        }
    }

    public bool CanAttack =>
        weapon is { ready: true } gun && canSeeTarget && Time.Now >= nextAttackTime && targetDistance <= gun.range
        && Vector3.Angle(Transform.Forward.Flat, (lastTargetPosition - Transform.Position).Flat) <= firingCone;

    /// <summary>
    /// Whether a clear line runs to that point from the muzzle, or from the eyes without a gun: a target that the shots
    /// cannot reach over a low wall is not in sight, so the bot comes round for it.
    /// </summary>
    public bool HasLineOfSight(Vector3 point)
    {
        var from = weapon?.muzzle?.Position ?? Transform.Position + Vector3.Up * eyeHeight;
        return !Cast.Line(from, point, out _, SightBlockers);
    }

    public void InitAttackTime()
    {
        nextAttackTime = Time.Now + Rng.Range(reactionTime.X, reactionTime.Y);
        shotsLeft = NewBurst();
    }

    public void ResetAttackTime()
    {
        nextAttackTime = float.PositiveInfinity;
        shotsLeft = 0;
    }

    public void AimToTarget(float hold)
    {
        if (currentTarget.hasTransform)
            AimTo(lastTargetPosition + Vector3.Up * targetHeight, hold);
    }

    public void Attack(bool strongAttack, int attackID, bool forceCanAttack)
    {
        if (!(forceCanAttack || CanAttack) || weapon is null || currentTarget.transform is not { } target)
            return;

        var aim = aimPoint + Rng.InsideUnitSphere * aimError;
        if (!weapon.ready)
            return;

        weapon.Fire(aim, target);
        animator?.CrossFade("Shoot_1", 0.05f, WeaponAdditiveLayer, 0f);
        if (--shotsLeft > 0)
            return;

        nextAttackTime = Time.Now + Rng.Range(burstPause.X, burstPause.Y);
        shotsLeft = NewBurst();
    }

    private int NewBurst() => Rng.Range((int)burstShots.X, (int)burstShots.Y + 1);

    private void Sense()
    {
        hitShake = MathF.Max(0f, hitShake - Time.Delta);
        if (!currentTarget.hasTransform)
        {
            (canSeeTarget, targetDistance) = (false, float.PositiveInfinity);
            return;
        }

        var target = currentTarget.transform!.Position;
        if (Time.Delta > 0f)
            targetVelocity = targetVelocity.LerpTo((target - previousTargetPosition) / Time.Delta, 0.2f);
        previousTargetPosition = target;
        targetDistance = Vector3.Distance(Transform.Position, target);
        var seen = targetDistance <= sightRange && HasLineOfSight(target + Vector3.Up * targetHeight);
        if (seen && !canSeeTarget)
            seenSince = Time.Now;
        canSeeTarget = seen;
        if (seen)
            lastSeenTime = Time.Now;
        if (seen || currentTarget.overrideSight)
            lastTargetPosition = target;
    }

    /// <summary>A hit makes it turn toward the target, shake its aim and stagger for a moment.</summary>
    private void OnHit(float lost)
    {
        hitShake = MathF.Min(hitShake + 0.6f, 1.5f);
        staggerUntil = Time.Now + 0.25f;
        animator?.CrossFade("Shoot_0", 0.05f, WeaponAdditiveLayer, 0f);
        if (currentTarget.hasTransform && !canSeeTarget)
            LookTo(currentTarget.transform!.Position, 1.5f, eyeHeight);
    }
}
