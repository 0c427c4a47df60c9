namespace Kelvarin.Content.Layouts;

public enum ButtonStyle
{
    Plain,

    /// <summary>The one action that a page is for.</summary>
    Accent,

    /// <summary>No face until the pointer is over it.</summary>
    Ghost,

    Danger,
}
