namespace Kelvarin.Game.Hud;

/// <summary>
/// The local player's damage, death and revive, from the damage receiver to the damage HUD. It belongs to the world, so
/// listeners stay across scene loads until they leave.
/// </summary>
public sealed class HudDamageEvents
{
    /// <summary>The health left after a hit.</summary>
    public readonly Signal<float> onDamage = new();

    public readonly Signal onDeath = new();
    public readonly Signal onRevive = new();

    public static HudDamageEvents Current => World.Get<HudDamageEvents>();

    public static void OnDamage(float currentHealth)
    {
        if (Current.onDamage.Count > 0)
            Current.onDamage.Raise(currentHealth);
    }

    public static void OnDie()
    {
        if (Current.onDeath.Count > 0)
            Current.onDeath.Raise();
    }

    public static void OnRevive()
    {
        if (Current.onRevive.Count > 0)
            Current.onRevive.Raise();
    }
}
