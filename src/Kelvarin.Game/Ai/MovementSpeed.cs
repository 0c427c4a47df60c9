namespace Kelvarin.Game.Ai;

/// <summary>The four paces of a bot.</summary>
public enum MovementSpeed
{
    Idle = 0,
    Walking = 1,
    Running = 2,
    Sprinting = 3,
}
