namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

/// <summary>An air state that remembers a roll asked for just before the landing.</summary>
public interface MovementInterface
{
    bool shouldRoll();
}
