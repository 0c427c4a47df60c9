using System.Numerics;

namespace Kelvarin.Protocol.Wire;

/// <summary>Creates a copy of a template on every other client, now and when they join.</summary>
public readonly record struct Spawn(int View, string Template, Vector3 Position, Quaternion Rotation) : IMessage
{
    public static Spawn Read(PacketReader r) => r.Whole(new Spawn(r.Int(), r.Name(), r.Vector(), new(r.Vector(), r.Float())));

    public void Write(PacketWriter writer) => writer
        .Op(Op.Spawn).Int(View).Text(Template).Vector(Position)
        .Float(Rotation.X).Float(Rotation.Y).Float(Rotation.Z).Float(Rotation.W);
}
