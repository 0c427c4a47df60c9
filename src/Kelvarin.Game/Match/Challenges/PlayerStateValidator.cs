using StateLogType = Kelvarin.Game.Character.PlayerController.StateLogType;
using FireType = Kelvarin.Game.Character.PlayerController.FireType;
using ValidatorType = Kelvarin.Game.Match.PlayerStateManager.ValidatorType;

namespace Kelvarin.Game.Match;

/// <summary>Tells whether the killer's recent state history fits a challenge.</summary>
public class PlayerStateValidator
{
    public ValidatorType ValidatorType;
    public PlayerController? playerController;
    public bool isActive;

    /// <summary>A new validator of that type over the controller; none for a type outside the list.</summary>
    public static PlayerStateValidator? Create(ValidatorType type, PlayerController? controller)
    {
        PlayerStateValidator? validator = type switch
        {
            ValidatorType.KillValidator => new KillValidator(),
            ValidatorType.WallRunValidator => new WallRunValidator(),
            ValidatorType.SlideValidator => new SlideValidator(),
            ValidatorType.RollValidator => new RollValidator(),
            ValidatorType.InAirValidator => new InAirValidator(),
            ValidatorType.FreeAimingValidator => new FreeAimingValidator(),
            ValidatorType.FreeAimingInAirValidator => new FreeAimingInAirValidator(),
            ValidatorType.AimingValidator => new AimingValidator(),
            ValidatorType.AimingInAirValidator => new AimingInAirValidator(),
            _ => null,
        };
        if (validator is not null)
            (validator.ValidatorType, validator.playerController) = (type, controller);
        return validator;
    }

    public virtual bool Validate() => false;

    protected bool Has(StateLogType type, float range) => playerController?.hasLog(type, range) ?? false;

    protected bool LastFire(FireType type) => playerController is { } controller && controller.LastFireType() == type;
}

public sealed class KillValidator : PlayerStateValidator
{
    public override bool Validate() => true;
}

public sealed class WallRunValidator : PlayerStateValidator
{
    public override bool Validate() => Has(StateLogType.Wallrunning, 0.2f);
}

public sealed class SlideValidator : PlayerStateValidator
{
    public override bool Validate() => Has(StateLogType.Sliding, 0.5f);
}

public sealed class RollValidator : PlayerStateValidator
{
    public override bool Validate() => Has(StateLogType.Rolling, 1f);
}

public sealed class InAirValidator : PlayerStateValidator
{
    public override bool Validate() => Has(StateLogType.Air, 0.2f);
}

public sealed class FreeAimingValidator : PlayerStateValidator
{
    public override bool Validate() => LastFire(FireType.FreeFire);
}

public sealed class FreeAimingInAirValidator : PlayerStateValidator
{
    public override bool Validate() => Has(StateLogType.Air, 0.2f) && LastFire(FireType.FreeFire);
}

public sealed class AimingValidator : PlayerStateValidator
{
    public override bool Validate() => LastFire(FireType.AimFire);
}

public sealed class AimingInAirValidator : PlayerStateValidator
{
    public override bool Validate() => Has(StateLogType.Air, 0.2f) && LastFire(FireType.AimFire);
}
