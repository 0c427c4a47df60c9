/*
 * Passes a yaw through the stream by way of one field, which the owner fills when writing and a
 * copy when reading. Both getters return it unsmoothed, so it changes in steps.
 */
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Game.Netplay;

/// <summary>Keeps the yaw that the stream last carried.</summary>
public sealed class RotationSyncControl(RotationSyncModel model)
{
    private float networkYRotation;

    public RotationSyncModel Model { get; } = model;

    public void OnSerializeView(float currentYRotation, ViewStream stream, CallInfo info)
    {
        if (!Model.SynchronizeEnabled)
            return;

        if (stream.IsWriting)
        {
            stream.Write(currentYRotation);
            networkYRotation = currentYRotation;
        }
        else
        {
            var yaw = stream.ReadFloat();
            // The throw comes before the assignment, so NaN or infinity leaves the last yaw
            // unchanged.
            networkYRotation = float.IsFinite(yaw) ? yaw : throw new ProtocolException("The yaw is not a number.");
        }
    }

    /// <summary>The last received yaw; the argument is not needed.</summary>
    public float GetYRotation(Quaternion currentRotation) => networkYRotation;

    public float GetNetworkYRotation() => networkYRotation;
}
