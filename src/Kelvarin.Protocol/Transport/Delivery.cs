namespace Kelvarin.Protocol.Transport;

/// <summary>What the transport promises for a packet.</summary>
public enum Delivery
{
    /// <summary>Arrives once, in order with every other reliable packet.</summary>
    Reliable,

    /// <summary>May be lost or overtaken.</summary>
    Lossy,
}
