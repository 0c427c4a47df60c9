namespace Kelvarin.Game.Character;

/// <summary>A model's own offsets for hanging from a ledge.</summary>
public sealed class ClimbAbilityAdapter : AbilityAdapater
{
    public Vector3 hangOffset;
}
