namespace Kelvarin.Game.Loadout;

/// <summary>A list that owns <see cref="Alpha_ListItem_Component"/> cells.</summary>
public interface IListParent
{
    /// <summary>Must return at once for the cell that is already pointed at, since owners and cells call each other.</summary>
    void Select(int index);
}
