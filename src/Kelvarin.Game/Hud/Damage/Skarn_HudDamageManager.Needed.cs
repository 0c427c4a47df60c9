/*
 * Keeps a health value and its maximum as plain numbers; a revive sets health back to the maximum.
 */
namespace Kelvarin.Game.Hud;

public sealed class Skarn_HudDamageManager : Singleton<Skarn_HudDamageManager>
{
    public float health;
    public float maxHealth;

    public void SetUp(float health, float maxHealth) => (this.health, this.maxHealth) = (health, maxHealth);

    public void UpdateHealth(float health) => this.health = health;

    public void OnRevive() => health = maxHealth;
}
