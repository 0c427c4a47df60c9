namespace Kelvarin.Game.Menus;

/// <summary>The animator states that panels and boxes play.</summary>
public static class PanelStates
{
    public const string FadeIn = "Fade In";
    public const string FadeOut = "Fade Out";
    public const string Start = "Start State";
}
