namespace Kelvarin.Game.Tools;

/// <summary>The raw mouse in the units that the sample controls are tuned for.</summary>
internal static class SampleMouse
{
    public static Vector2 Movement => Mouse.Delta * 0.03f;
}
