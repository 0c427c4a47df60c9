namespace Kelvarin.Game.Match;

/// <summary>
/// The kill challenges of a scene: each counts the kills made with a given weapon, perhaps by a head shot, while the killer
/// was in a given state, as the player controller's logs tell.
/// </summary>
public sealed class PlayerStateManager : Singleton<PlayerStateManager>
{
    /// <summary>The number that kill notices give a grenade; weapon 0 matches every weapon but this.</summary>
    public const int GrenadeWeapon = 10;

    public List<WeaponKillInfo> activeKillInfo = [];

    public enum ValidatorType
    {
        KillValidator = 0,
        WallRunValidator = 1,
        SlideValidator = 2,
        RollValidator = 3,
        InAirValidator = 4,
        FreeAimingValidator = 5,
        FreeAimingInAirValidator = 6,
        AimingValidator = 7,
        AimingInAirValidator = 8,
    }

    /// <summary>Adds a challenge read from the given controller, or the local player's; an unknown type adds nothing.</summary>
    public WeaponKillInfo? CreateKillInfo(int weaponId, bool headShot, ValidatorType validatorType, PlayerController? playerController = null)
    {
        playerController ??= NetworkPlayerManager.GetInstance()?.GetNetworkPlayer(-1)?.playerController;
        if (PlayerStateValidator.Create(validatorType, playerController) is not { } validator)
            return null;

        var info = new WeaponKillInfo { weaponId = weaponId, needsHeadShot = headShot, stateValidator = validator };
        AddWeaponKillInfo(info);
        return info;
    }

    public void AddWeaponKillInfo(WeaponKillInfo info) => activeKillInfo.Add(info);

    public void RegisterKill(int weaponId, bool isHeadShot)
    {
        foreach (var info in activeKillInfo)
        {
            var weapon = info.weaponId == weaponId || (info.weaponId == 0 && weaponId != GrenadeWeapon);
            var shot = !info.needsHeadShot || isHeadShot;
            if (!weapon || !shot || info.stateValidator?.Validate() != true)
                continue;

            info.validCount++;
            Log.Info($"type={info.stateValidator.ValidatorType}  (headshot= {info.needsHeadShot}) count={info.validCount}");
        }
    }

    protected override void SingletonAwake() => activeKillInfo = [];

    /// <summary>One challenge.</summary>
    public sealed class WeaponKillInfo
    {
        public int weaponId;
        public bool needsHeadShot;
        public int validCount;
        public PlayerStateValidator? stateValidator;
    }
}
