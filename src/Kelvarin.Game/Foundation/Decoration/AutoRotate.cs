/*
 * Scales the turn by frame time, so the rate holds at any frame rate; ticked axes turn one after
 * another, x first, and several may be ticked.
 */
namespace Kelvarin.Game.Foundation;

/// <summary>Spins its object about its own axes.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees per second.</summary>
    public float m_Speed = 10f;

    public bool isRotateX, isRotateY, isRotateZ;

    protected override void Update()
    {
        var turn = m_Speed * Time.Delta;
        if (isRotateX)
            Transform.Rotate(turn, 0f, 0f);
        if (isRotateY)
            Transform.Rotate(0f, turn, 0f);
        if (isRotateZ)
            Transform.Rotate(0f, 0f, turn);
    }
}
