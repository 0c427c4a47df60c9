namespace Kelvarin.Game.Ai;

/// <summary>What a combat state may ask of a bot: its timers, its distances, its strafing and its attack.</summary>
public interface IBotCombat
{
    bool isInCombat { get; set; }

    /// <summary>Within this distance it stops closing in and fights where it is.</summary>
    float attackDistance { get; }

    /// <summary>The distance it likes to keep in a fight; it closes in beyond 0.8 of it.</summary>
    float combatRange { get; }

    /// <summary>Closer than this it backs off.</summary>
    float minDistanceToTarget { get; }

    float stoppingDistance { get; }

    /// <summary>-1 left or 1 right.</summary>
    int strafeCombatSide { get; }

    bool strafeCombatMovement { get; }

    bool CanAttack { get; }

    void InitAttackTime();

    void ResetAttackTime();

    void AimTo(Vector3 point, float hold);

    void AimToTarget(float hold);

    void Attack(bool strongAttack, int attackID, bool forceCanAttack);
}

/// <summary>A bot that fights with a gun.</summary>
public interface IBotShooterControl : IBotControl, IBotCombat;
