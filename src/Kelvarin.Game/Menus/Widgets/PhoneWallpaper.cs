namespace Kelvarin.Game.Menus;

/// <summary>The wallpaper picker of the phone layout. It shares the stored choice with <see cref="Wallpaper"/>.</summary>
public sealed class PhoneWallpaper : Wallpaper;
