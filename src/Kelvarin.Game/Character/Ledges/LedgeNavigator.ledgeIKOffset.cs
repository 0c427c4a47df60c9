namespace Kelvarin.Game.Character;

public sealed partial class LedgeNavigator
{
    /// <summary>Where a hand target sits in the navigator's frame, and the direction its palm looks.</summary>
    public sealed class ledgeIKOffset
    {
        public Vector3 position;
        public Vector3 eulerAngles = Vector3.Forward;
    }
}
