namespace Kelvarin.Game.Menus;

/// <summary>What an <see cref="IconButton"/> shows, and the keys by which it reports a click.</summary>
public sealed class IconButtonData
{
    public Sprite? icon;
    public Sprite? ratingIcon;
    public int key;
    public string sKey = "";

    /// <summary>Below 0, the lock shows no level.</summary>
    public int unlockLevel = -1;

    public string text = "";
    public bool newComponent;
    public bool locked;
    public bool selected;
}
