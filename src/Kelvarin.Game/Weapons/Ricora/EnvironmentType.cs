namespace Kelvarin.Game.Weapons.Ricora;

/// <summary>Chooses which layers of a gun sound play.</summary>
public enum EnvironmentType
{
    outdoor = 0,
    indoor = 1,
}
