namespace Kelvarin.Game.Character;

public sealed partial class VaultAbility
{
    /// <summary>What a remote copy needs to replay a vault: the obstacle's class and the two points.</summary>
    [Payload]
    public sealed class NetworkData
    {
        public byte currentType;
        public byte currentLandLedgeType;
        public Vector3Serializer ledgePoint = new();
        public Vector3Serializer landPoint = new();
    }
}
