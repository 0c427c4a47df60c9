namespace Kelvarin.Game.Weapons;

/// <summary>Something that bullets and blasts can hurt.</summary>
public interface IDamageable
{
    /// <summary>Answers whether the damage was taken.</summary>
    bool Damage(Vector3 position, float damageTaken, HumanBodyBones bodyPart, NetworkDamageReceiver.DamageType damageType);
}
