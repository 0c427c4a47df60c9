/*
 * Keeps one index into ImageList, read from the settings at the start or passed to setWallpaper;
 * both ways go through Show, which checks it.
 */
namespace Kelvarin.Game.Menus;

/// <summary>Shows the background that the player chose, and remembers the choice.</summary>
public class Wallpaper : Component
{
    private const string Key = "Wallpaper";

    public required Image wallpaperObject;
    public List<Sprite> ImageList = [];

    public int currentImageIndex { get; private set; }

    public void setWallpaper(int WallpaperIndex)
    {
        Show(WallpaperIndex);
        // Saves the index that Show has corrected: with 3 sprites, 5 is stored as 0.
        Settings.SetInt(Key, currentImageIndex);
    }

    protected override void Start() => Show(Settings.GetInt(Key));

    private void Show(int index)
    {
        currentImageIndex = index >= 0 && index < ImageList.Count ? index : 0;
        wallpaperObject.Sprite = ImageList.ElementAtOrDefault(currentImageIndex);
    }
}
