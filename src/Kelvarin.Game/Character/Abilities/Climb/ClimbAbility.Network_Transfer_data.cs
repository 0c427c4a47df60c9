namespace Kelvarin.Game.Character;

public sealed partial class ClimbAbility
{
    /// <summary>A jump to another ledge: the new hang point and the direction's index.</summary>
    [Payload]
    public sealed class Network_Transfer_data
    {
        public Vector3Serializer ledgePosition = new();
        public int ledgeAngleIndex;
        public bool canMove;
    }
}
