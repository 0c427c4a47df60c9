using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Game.Match;

/// <summary>What a kill changes: the properties to write on the victim and on the killer.</summary>
public sealed class RegisterKillData
{
    public PropertyTable deadPlayerHash = [];
    public PropertyTable killerHash = [];
}
