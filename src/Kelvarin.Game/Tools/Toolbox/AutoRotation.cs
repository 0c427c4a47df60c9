namespace Kelvarin.Game.Tools;

/// <summary>Spins its object about an axis of its own space.</summary>
public sealed class AutoRotation : BaseBehavior
{
    /// <summary>Degrees per second.</summary>
    public float m_angleVelocity = 360f;
    public Vector3 m_axis = Vector3.Up;
    public bool m_auto = true;

    protected override void OnUpdate()
    {
        if (m_auto)
            Transform.LocalRotation *= Quaternion.AngleAxis(m_angleVelocity * Time.Delta, m_axis);
    }
}
