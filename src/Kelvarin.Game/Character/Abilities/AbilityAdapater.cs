namespace Kelvarin.Game.Character;

/// <summary>Tuning that a character model hands to one of its abilities. One that is not in use counts as absent.</summary>
public class AbilityAdapater
{
    public bool useAdapter;
}
