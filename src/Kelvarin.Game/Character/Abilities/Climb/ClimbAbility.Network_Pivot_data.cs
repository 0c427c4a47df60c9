namespace Kelvarin.Game.Character;

public sealed partial class ClimbAbility
{
    /// <summary>A turn round to the ledge behind.</summary>
    [Payload]
    public sealed class Network_Pivot_data
    {
        public Vector3Serializer ledgePosition = new();
        public bool canMove;
    }
}
