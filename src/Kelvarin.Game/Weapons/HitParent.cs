namespace Kelvarin.Game.Weapons;

/// <summary>A capsule around a body that opens the body's bone boxes when a shot comes near.</summary>
public interface HitParent
{
    /// <summary>Calls back at once, for the shooter's second ray, only when the boxes were closed.</summary>
    void EnableHitBoxes(Action methodToCall);
}
