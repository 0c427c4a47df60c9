namespace Kelvarin.Game.Tools;

/// <summary>One gun's button in the sound demo.</summary>
public sealed class UIGunButton : Component
{
    public required Toggle toggle;
    public required Label text;
}
