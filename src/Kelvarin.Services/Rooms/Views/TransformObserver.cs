/*
 * The owner writes its pose; a copy turns each update into a target and two speeds, which Update
 * follows frame by frame.
 */
namespace Kelvarin.Services.Rooms;

/// <summary>Streams an object's pose. A copy glides to each new pose in the time that the next one takes to come.</summary>
public sealed class TransformObserver : NetworkComponent, IViewObserver
{
    private Vector3 position;
    private Quaternion rotation;
    private float speed;
    private float turnSpeed;
    private bool hasPose;

    public void OnSerializeView(ViewStream stream, CallInfo info)
    {
        if (stream.IsWriting)
        {
            stream.Write(Transform.Position);
            stream.Write(Transform.EulerAngles);
            return;
        }

        (position, rotation) = (stream.ReadVector(), Quaternion.Euler(stream.ReadVector()));
        var rate = RoomClient.Current.SerializationRate;
        // Closes the gap in one interval at this client's own rate: 2 units at rate 10 give 20 a
        // second, so 0.1 seconds.
        speed = Vector3.Distance(Transform.Position, position) * rate;
        turnSpeed = Quaternion.Angle(Transform.Rotation, rotation) * rate;
        hasPose = true;
    }

    /// <summary>
    /// Joining order is the stream's order, so it must be the same on every client.
    /// </summary>
    protected override void Wake() => View.Observed.Add(this);

    protected override void Update()
    {
        // Asked each frame, since a scene view changes hands with the master.
        if (!hasPose || View.IsMine)
            return;

        Transform.SetPose(
            Transform.Position.MoveTowards(position, speed * Time.Delta),
            Transform.Rotation.RotateTowards(rotation, turnSpeed * Time.Delta));
    }
}
