namespace Kelvarin.Game.Character.ClimbAbilityStates;

/// <summary>The grab, replayed a moment late onto the sent hang point.</summary>
public sealed class Grab_State(PlayerAnimator playerAnimator, NetworkPlayer networkPlayer, ClimbAbility climbAbility)
    : Climb_Network_MovementState(playerAnimator, networkPlayer, climbAbility)
{
    public Vector3 ledgePoint;
    public float grabTime;
    public Vector3 climbUpValues = new(0f, 0.65f, 0.95f);
    public Vector3 airClimbUpValues = new(0f, 0.4f, 0.6f);
    public Vector3 climbValues;

    public override void Enter()
    {
        grabTime = Time.Now;

        // A jump or turn round that a drop or death cut short exits only now, and would hand the grab back to the stream.
        networkPlayer.ShouldUpdatePosition(false);
        climbAbility.EnableCharacterController(true);
        ledgePoint = hangPoint;
        var air = climbAbility.fromAir;
        climbValues = air ? airClimbUpValues : climbUpValues;
        climbAbility.StartMatchMotion(Match(air ? "Grab Ledge Air" : "Grab Ledge", climbValues.X, climbValues.Y, air ? 0.15f : 0.1f), 0.05f);
    }

    public override void Exit() => climbAbility.EnableCharacterController(false);

    public override void Update()
    {
        if (!inTransition && Time.Now - grabTime > 0.1f && t > climbValues.Z)
            Hang();
    }
}
