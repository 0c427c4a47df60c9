namespace Kelvarin.Game.Menus;

/// <summary>A list that owns icon buttons and hears their clicks.</summary>
public interface IListComponent
{
    void Click(int value);

    void Click(string value);
}
