namespace Kelvarin.Game.Ai;

/// <summary>
/// A bot's mind: each frame it looks for its target, lets its state machine decide, and then turns, walks and animates the
/// body as the states asked. It aims with a human delay and error and shoots only along a clear line.
/// </summary>
public sealed partial class BotController : Component, IBotShooterControl
{
    public required BotMotor motor;
    public required BotNavAgent agent;
    public Animator? animator;
    public BotWeapon? weapon;
    public BotStateMachine stateMachine = new();

    /// <summary>Metres per second at each pace but idle.</summary>
    public float walkSpeed = 1.6f, runSpeed = 3.6f, sprintSpeed = 5.2f;

    /// <summary>Degrees per second.</summary>
    public float turnSpeed = 300f;

    public float attackDistanceValue = 14f;
    public float combatRangeValue = 22f;
    public float minDistanceValue = 5f;
    public float stoppingDistanceValue = 1.5f;

    /// <summary>Seconds between a strafe and the next change of side.</summary>
    public Vector2 strafeSwitch = new(1.5f, 3.5f);

    public bool strafeCombatMovement { get; set; } = true;

    public bool isInCombat { get; set; }

    public Transform transform => Transform;

    public BotTarget currentTarget { get; } = new();

    public MovementSpeed speed { get; private set; } = MovementSpeed.Walking;

    public float attackDistance => attackDistanceValue;

    public float combatRange => combatRangeValue;

    public float minDistanceToTarget => minDistanceValue;

    public float stoppingDistance => stoppingDistanceValue;

    public int strafeCombatSide { get; private set; } = 1;

    public void SetCurrentTarget(Transform? target, bool overrideSight)
    {
        currentTarget.transform = target;
        currentTarget.collider = target?.SceneObject.Get<Collider>();
        currentTarget.overrideSight = overrideSight;
        currentTarget.isLost = target is null;
        seenSince = float.NegativeInfinity;
        if (target is not null && overrideSight)
            lastTargetPosition = target.Position;
    }

    public void SetSpeed(MovementSpeed pace)
    {
        speed = pace;
        agent.speed = pace switch
        {
            MovementSpeed.Idle => 0f,
            MovementSpeed.Walking => walkSpeed,
            MovementSpeed.Running => runSpeed,
            _ => sprintSpeed,
        };
    }

    public bool IsAnimatorTag(string tag) => animator is { } playing && (playing.CurrentState(0).IsTag(tag) || playing.CurrentState(1).IsTag(tag));

    protected override void Wake() => weapon?.owner = motor;

    protected override void OnEnabled()
    {
        Listen(motor.onReceiveDamage, OnHit);
        agent.Enabled = true;
    }

    protected override void OnDisabled()
    {
        motor.onReceiveDamage.Remove(OnHit);
        stateMachine.Stop(this);
        agent.ResetPath();
        isInCombat = false;
        isStrafing = false;
        ShowStill();
    }

    protected override void Update()
    {
        if (motor.isDead)
            return;

        Sense();
        if (Time.Now >= nextStrafeSwitch)
        {
            strafeCombatSide = -strafeCombatSide;
            nextStrafeSwitch = Time.Now + Rng.Range(strafeSwitch.X, strafeSwitch.Y);
        }

        if (Time.Now >= staggerUntil)
            stateMachine.Update(this);
        agent.isStopped = Time.Now < staggerUntil;
        Turn();
        Animate();
    }
}
