namespace Kelvarin.Game.Menus;

/// <summary>A reusable row of a room list.</summary>
public sealed class RoomViewHolder(SceneObject root) : ListRow(root)
{
    public MatchRoomInfo Info { get; } = root.Require<MatchRoomInfo>();
}
