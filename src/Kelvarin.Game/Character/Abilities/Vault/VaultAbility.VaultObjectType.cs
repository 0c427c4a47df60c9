namespace Kelvarin.Game.Character;

public sealed partial class VaultAbility
{
    /// <summary>Whether something closes the space just above the obstacle.</summary>
    public enum VaultObjectType
    {
        Default = 0,
        Window = 1,
    }
}
