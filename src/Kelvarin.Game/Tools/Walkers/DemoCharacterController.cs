/*
 * Walks, slides, falls and jumps by writing the object's position directly. Each Update runs
 * TestGround, reads the keys, slides or falls, then walks and may start the Jump routine, and last
 * turns towards the main camera's heading. Jump lifts the object over several frames alongside
 * Update. The two share the jumping flag, which HeadCheck clears to end a jump early.
 */
namespace Kelvarin.Game.Tools;

/// <summary>A sample walker that keeps to the ground by casts. Its capsule is centred on its object and only gives its size.</summary>
public sealed class DemoCharacterController : Component
{
    /// <summary>Metres per second.</summary>
    public float jumpSpeed = 20f, fallSpeed = 10f;
    public float forwardWalkSpeed = 2f, backwardWalkSpeed = 1.4f, forwardRunSpeed = 4f, backwardRunSpeed = 2.25f;

    /// <summary>The share of the falling speed at which it slides.</summary>
    public float slideSpeed = 0.5f;

    /// <summary>Steeper ground is slid down, and blocks walking.</summary>
    public float slideAngle = 45f;

    /// <summary>Degrees per frame.</summary>
    public float rotationSpeed = 3f;
    public float jumpDuration = 0.7f;

    /// <summary>A longer fall is reported.</summary>
    public float fallDamageThreshold = 10f;
    public required LayerMask walkAble;

    public Key forward = Key.W, backward = Key.S, left = Key.A, right = Key.D, leftStrafe = Key.Q, rightStrafe = Key.E;
    public Key toggleRunWalk = Key.R, toggleAutoRun = Key.Plus, jump = Key.Space;
    public Key leftMouse = Key.MouseLeft, rightMouse = Key.MouseRight;

    /// <summary>
    /// Set in the first airborne frame without a jump in progress, so a jump's climb is not
    /// counted, and cleared on landing.
    /// </summary>
    private Vector3? fallStartPosition;
    private Vector3 groundNormal;

    public bool autorun { get; private set; }
    public bool running { get; private set; } = true;
    public bool grounded { get; private set; }
    public bool sliding { get; private set; }
    public bool jumping { get; private set; }

    /// <summary>Seconds into the current jump.</summary>
    public float jumpTimer { get; private set; }

    private CapsuleCollider col => field ??= Require<CapsuleCollider>();

    protected override void Start()
    {
        if (Cast.Ray(Transform.Position - col.Center, -Transform.Up, out var ground, 100f, walkAble))
            StandOn(ground);
    }

    protected override void Update()
    {
        // Must come first: the sliding, walking and jumping below rely on the grounded flag and
        // normal it sets.
        TestGround();
        var movementInput = CalculateInput();
        if (grounded)
            Slide();
        else
            Transform.Position += Vector3.Down * fallSpeed * Time.SmoothDelta;

        // Steering works during a jump, but not in a plain fall or on ground too steep to stand
        // on.
        if ((grounded && !sliding) || jumping)
        {
            if (!IsBlocked(movementInput))
                Transform.Position += Transform.TransformDirection(movementInput.Normalized) * Time.SmoothDelta * SpeedFor(movementInput);
            if (grounded && !jumping && Keyboard.IsDown(jump))
                StartRoutine(Jump(), nameof(Jump));
        }

        if (Camera.Main is { } camera)
            Transform.Rotation = Transform.Rotation.LerpTo(Quaternion.Euler(0f, camera.Transform.EulerAngles.Y, 0f), Time.Delta * 20f);
    }

    private static float Held(Key key) => Keyboard.IsHeld(key) ? 1f : 0f;

    /// <summary>
    /// The position is the capsule's centre, so a capsule 2 metres high is set 1 metre above the
    /// contact point.
    /// </summary>
    private void StandOn(CastHit ground) => Transform.Position = ground.Point + Vector3.Up * (col.Height / 2f);

    private bool IsSteep(Vector3 normal) => Vector3.Angle(normal, Vector3.Up) > slideAngle;

    private void TestGround()
    {
        var (position, down) = (Transform.Position, -Transform.Up);
        // The wide sphere decides whether there is ground at all. With height 2 and radius 0.5 it
        // reaches 1.3 metres below the centre, a little past the feet.
        if (!Cast.Sphere(position, col.Radius, down, out _, col.Height * 0.4f, walkAble))
        {
            fallStartPosition ??= jumping ? null : position;
            grounded = false;
            return;
        }

        // The thin ray finds the exact height, between 0.8 and 1.2 metres below the centre for
        // height 2. If it misses where the sphere hit, as over an edge, the earlier grounded state
        // and normal stay.
        if (!Cast.Ray(position + down * (col.Height * 0.4f), down, out var ground, col.Height * 0.2f, walkAble))
            return;

        StandOn(ground);
        (grounded, groundNormal) = (true, ground.Normal);
        // Measured in a straight line from where the fall began, so sideways travel counts too.
        if (fallStartPosition is { } start && Vector3.Distance(start, Transform.Position) is var fall && fall > fallDamageThreshold)
            Log.Info($"OUCH! Fell : {fall} meters!");
        fallStartPosition = null;
    }

    private Vector3 CalculateInput()
    {
        // The exclusive or flips the flag in the frame the key goes down and leaves it alone
        // otherwise.
        running ^= Keyboard.IsDown(toggleRunWalk);
        autorun ^= Keyboard.IsDown(toggleAutoRun);
        if (Keyboard.IsDown(forward) || Keyboard.IsDown(backward) || (Keyboard.IsHeld(leftMouse) && Keyboard.IsHeld(rightMouse)))
            autorun = false;

        var turn = Keyboard.IsHeld(left) ? -1f : Held(right);
        var strafe = Keyboard.IsHeld(backward) ? 0f : Keyboard.IsHeld(leftStrafe) ? -1f : Held(rightStrafe);
        // Holding the right mouse button makes the turning keys strafe. Both left keys together
        // then give -2, which Update evens out by normalising.
        if (Keyboard.IsHeld(rightMouse))
            strafe += turn;
        else
            Transform.Rotate(0f, turn * rotationSpeed, 0f);

        return new Vector3(strafe, 0f, autorun || Keyboard.IsHeld(forward) ? 1f : -Held(backward));
    }

    /// <summary>
    /// Any sideways part earns the forward speed; just moving straight back is slower.
    /// </summary>
    private float SpeedFor(Vector3 input) => input.Z > 0f || input.X != 0f
        ? running ? forwardRunSpeed : forwardWalkSpeed
        : running ? backwardRunSpeed : backwardWalkSpeed;

    private void Slide()
    {
        // The projected vector shortens on gentler slopes: at 60 degrees it is about 0.87 long,
        // which gives roughly 4.3 metres per second by default. In the air sliding keeps its last
        // value, as Update calls this on the ground.
        sliding = IsSteep(groundNormal);
        if (sliding)
            Transform.Position += Vector3.Down.ProjectOnPlane(groundNormal) * fallSpeed * Time.Delta * slideSpeed;
    }

    /// <summary>
    /// Casts the capsule a quarter of its radius ahead. A hit blocks when its surface is too steep
    /// to stand on, so gentle slopes can still be walked up.
    /// </summary>
    private bool IsBlocked(Vector3 input)
    {
        var direction = input.Z != 0f ? Transform.Forward * input.Z : Transform.Right * input.X;
        var quarter = Vector3.Up * (col.Height * 0.25f);
        return Cast.Capsule(Transform.Position - quarter, Transform.Position + quarter, col.Radius, direction, out var wall, col.Radius * 0.25f, walkAble)
            && IsSteep(wall.Normal);
    }

    // Reset on every way a jump ends, so one that a ceiling cut short does not shorten the next.
    private IEnumerator<Wait> Jump()
    {
        jumping = true;
        // Comes after the flag is set, because it can clear it when a ceiling is already close.
        HeadCheck();
        yield return Wait.FrameEnd;
        while (true)
        {
            jumpTimer += Time.Delta;
            // Update still applies fallSpeed in the air, so by default the net climb starts near
            // 10 metres per second and fades to nothing halfway, at 0.35 seconds.
            Transform.Position += Vector3.Up * Scalar.Lerp(jumpSpeed, 0f, jumpTimer / jumpDuration) * Time.Delta;
            if (jumpTimer > jumpDuration)
                jumping = false;
            // Catches both endings: time running out just above, and a HeadCheck that cleared the
            // flag in the frame before.
            if (!jumping)
                break;

            HeadCheck();
            yield return Wait.FrameEnd;
        }

        jumpTimer = 0f;
    }

    private void HeadCheck()
    {
        if (Cast.Sphere(Transform.Position, col.Radius, Vector3.Up, out _, col.Height * 0.5f, walkAble))
            jumping = false;
    }
}
