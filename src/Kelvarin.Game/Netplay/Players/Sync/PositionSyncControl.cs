/*
 * Turns the sparse positions of the network stream into motion for each frame. OnSerializeView
 * writes the owner's position or, on a copy, queues the older position and stores the new one with
 * the time of its arrival. UpdatePosition then adds an extrapolated offset to the newest position,
 * moves the copy toward that target as the model's option says, and jumps if the copy is still too
 * far off. The two meet only in the fields, so the updates and the frames may come at different
 * rates.
 */
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Game.Netplay;

/// <summary>Keeps the positions that the stream carried, and moves a remote copy toward the latest of them.</summary>
public sealed class PositionSyncControl(PositionSyncModel model)
{
    // A standing body sends the same position again; rounding must not make it look like a step.
    private const float SamePositionSquared = 1e-10f;
    private const float LeastStep = 0.1f;

    /// <summary>
    /// Oldest first. After each read it is cut to the model's number of stored positions: with one
    /// stored, reading A, B and C leaves B here and C in networkPosition.
    /// </summary>
    private readonly Queue<Vector3> oldNetworkPositions = new();
    private double lastSerializeTime;
    private Vector3 synchronizedSpeed;
    private float synchronizedTurnSpeed;
    private Vector3 networkPosition;
    /// <summary>
    /// Cleared by each update and used only by the Disabled option, which moves the copy once per
    /// update.
    /// </summary>
    private bool updatedPositionAfterOnSerialize = true;
    private Vector3 lastTarget;
    private bool stop;

    public PositionSyncModel Model { get; } = model;

    /// <summary>The copy's horizontal motion this frame; zero while it stands.</summary>
    public Vector3 moveDirection { get; private set; }

    /// <summary>
    /// Decides how many values one update carries, so both ends need the same options or the reader
    /// loses its place in the stream.
    /// </summary>
    private bool SendsSpeed => Model.InterpolateOption == PositionSyncModel.InterpolateOptions.SynchronizeValues
        || Model.ExtrapolateOption == PositionSyncModel.ExtrapolateOptions.SynchronizeValues;

    public void OnSerializeView(Vector3 currentPosition, ViewStream stream, CallInfo info)
    {
        if (!Model.SynchronizeEnabled)
            return;

        if (stream.IsWriting)
        {
            stream.Write(currentPosition);
            networkPosition = currentPosition;
            if (SendsSpeed)
            {
                stream.Write(synchronizedSpeed);
                stream.Write(synchronizedTurnSpeed);
            }
        }
        else
        {
            var read = stream.ReadVector();
            // Checked before any field changes, so a bad position leaves the last good state in
            // place.
            if (!read.IsValid)
                throw new ProtocolException("The position is not a number.");

            lastTarget = networkPosition;
            if (SendsSpeed)
                (synchronizedSpeed, synchronizedTurnSpeed) = (stream.ReadVector(), stream.ReadFloat());

            // The first position also becomes the oldest one. The distance travelled is then zero
            // instead of a leap from the origin.
            if (oldNetworkPositions.Count == 0)
                networkPosition = read;
            oldNetworkPositions.Enqueue(networkPosition);
            networkPosition = read;
            stop = (read - lastTarget).LengthSquared() < SamePositionSquared;
            while (oldNetworkPositions.Count > Model.ExtrapolateNumberOfStoredPositions)
                oldNetworkPositions.Dequeue();
        }

        // This is the time of arrival on the shared clock, not the time of sending; the round trip
        // option adds an allowance for the delay.
        lastSerializeTime = RoomClient.Current.ServerTime;
        updatedPositionAfterOnSerialize = false;
    }

    /// <summary>Where the copy should be this frame. A snap makes the copy's own position the network one.</summary>
    public Vector3 UpdatePosition(Vector3 currentPosition, bool snap)
    {
        var target = networkPosition + GetExtrapolatedPositionOffset();
        if (snap)
        {
            networkPosition = currentPosition;
            moveDirection = Vector3.Zero;
        }
        else
        {
            currentPosition = Interpolate(currentPosition, target);
            moveDirection = Direction(currentPosition, target);
        }

        // Measured after the move and against the received position, not the extrapolated target.
        // After a snap the distance is zero, so no jump follows.
        if (Model.TeleportEnabled && Vector3.Distance(currentPosition, networkPosition) > Model.TeleportIfDistanceGreaterThan)
            currentPosition = networkPosition;
        return currentPosition;
    }

    public Vector3 GetNetworkPosition() => networkPosition;

    public Vector3 GetOldestStoredNetworkPosition() => oldNetworkPositions.TryPeek(out var oldest) ? oldest : networkPosition;

    public Vector3 GetExtrapolatedPositionOffset()
    {
        var client = RoomClient.Current;
        var time = (float)(client.ServerTime - lastSerializeTime);
        // Ping is in milliseconds: 80 adds 0.08 seconds.
        if (Model.ExtrapolateIncludingRoundTripTime)
            time += client.Ping / 1000f;

        // Zero while nothing is stored, because the oldest position then falls back to the newest.
        var travelled = networkPosition - GetOldestStoredNetworkPosition();
        // For EstimateSpeedAndTurn with one stored position, a step of 0.5 at 10 sends per second
        // is a speed of 5, so 0.1 seconds after the update the offset is 0.5.
        return Model.ExtrapolateOption switch
        {
            PositionSyncModel.ExtrapolateOptions.SynchronizeValues =>
                Quaternion.Euler(0f, synchronizedTurnSpeed * time, 0f) * (synchronizedSpeed * time),
            PositionSyncModel.ExtrapolateOptions.EstimateSpeedAndTurn => travelled * client.SendRate * time,
            PositionSyncModel.ExtrapolateOptions.FixedSpeed => travelled.Normalized * Model.ExtrapolateSpeed * time,
            _ => Vector3.Zero,
        };
    }

    private Vector3 Interpolate(Vector3 current, Vector3 target)
    {
        var delta = Time.Delta;
        switch (Model.InterpolateOption)
        {
            case PositionSyncModel.InterpolateOptions.Disabled:
                if (updatedPositionAfterOnSerialize)
                    return current;
                updatedPositionAfterOnSerialize = true;
                return target;
            case PositionSyncModel.InterpolateOptions.FixedSpeed:
                return current.MoveTowards(target, delta * Model.InterpolateMoveTowardsSpeed);
            case PositionSyncModel.InterpolateOptions.EstimatedSpeed:
                // Until an update is read the copy stays put, and the division below never sees a
                // zero count.
                if (oldNetworkPositions.Count == 0)
                    return current;
                var rate = RoomClient.Current.SendRate;
                var speed = Vector3.Distance(networkPosition, GetOldestStoredNetworkPosition()) / oldNetworkPositions.Count * rate;

                // A repeated position means the owner has stopped, not that the copy has arrived: a copy that a late or
                // lost update left behind closes the gap within one update, or it would stand short of the owner for good.
                return current.MoveTowards(target, delta * MathF.Max(speed, Vector3.Distance(current, target) * rate));
            case PositionSyncModel.InterpolateOptions.SynchronizeValues:
                var length = synchronizedSpeed.Length();
                // A speed of zero would never close the gap, so the copy goes straight to the
                // target.
                return length == 0f ? target : current.MoveTowards(target, delta * length);
            case PositionSyncModel.InterpolateOptions.SmoothDamp:
                var velocity = Model.SmoothDampVelocity;
                var damped = current.SmoothDamp(target, ref velocity, delta * Model.SmoothDampSpeed, delta);
                // Stored back so that the next frame continues from this velocity.
                Model.SmoothDampVelocity = velocity;
                return damped with { Y = Scalar.Lerp(current.Y, target.Y, delta * Model.InterpolateLerpSpeed) };
            case PositionSyncModel.InterpolateOptions.Lerp:
                return current.LerpTo(target, delta * Model.InterpolateLerpSpeed);
            default:
                return current;
        }
    }

    private Vector3 Direction(Vector3 current, Vector3 target)
    {
        if (stop)
            return Vector3.Zero;

        // Horizontal only: a jump or a step up is not a stride.
        var (a, b) = (target.Flat, current.Flat);
        // Current has already been moved this frame, so this is the gap that remains, scaled by
        // frame time. A gap of 0.5 at a delta of 0.02 gives a length of 0.02; a gap of 0.1 or less
        // counts as standing.
        return Vector3.Distance(a, b) > LeastStep ? (a - b) * Time.Delta * 2f : Vector3.Zero;
    }
}
