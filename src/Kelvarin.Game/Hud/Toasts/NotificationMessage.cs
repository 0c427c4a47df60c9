namespace Kelvarin.Game.Hud;

/// <summary>One toast: a title, a text and an optional icon.</summary>
public sealed class NotificationMessage
{
    public string? title;
    public string? message;
    public Sprite? icon;

    /// <summary>Opens with movement.</summary>
    public bool animate = true;
}
