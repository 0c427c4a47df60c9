namespace Kelvarin.Game.Character.LocomotiveAbilityStates;

/// <summary>A state that may refuse a vault while it runs.</summary>
public interface IExitControl
{
    bool canExit();
}
