/*
 * Carries the chosen throw's animator hash and its release time.
 */
namespace Kelvarin.Game.Character;

public sealed partial class ThrowAnimation
{
    public sealed class ThrowData
    {
        public int animationHash;
        public float throwTime;
    }
}
