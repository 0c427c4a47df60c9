namespace Kelvarin.Game.Character;

public sealed partial class ClimbAbility
{
    /// <summary>Sent with the switch to climbing: where the body hangs.</summary>
    [Payload]
    public sealed class Network_Grab_Data
    {
        public bool fromAir;
        public bool canMove;
        public Vector3Serializer ledgePosition = new();
        public float euler_y;
    }
}
