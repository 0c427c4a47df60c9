namespace Kelvarin.Game.Character;

public sealed partial class MatchRoot
{
    /// <summary>An input that may act during the segment, within a window of normalised time (both ends included).</summary>
    public sealed class InputEvent
    {
        public string inputName = "";
        public Vector2 inputRange;
    }
}
