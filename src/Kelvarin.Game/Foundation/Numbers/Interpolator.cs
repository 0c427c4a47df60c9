namespace Kelvarin.Game.Foundation;

/// <summary>A number on its way to a target, over real time. It is sampled on demand and needs no update.</summary>
public sealed class Interpolator(float startValue, Interpolator.CurveType type)
{
    private readonly CurveType m_Type = type;
    private float m_StartValue = startValue;
    private float m_TargetValue = startValue;
    private float m_StartTime;
    private float m_TargetTime;

    public enum CurveType
    {
        Linear,
        SmoothDeparture,
        SmoothArrival,
        SmoothStep,

        /// <summary>Covers only 84 % of the way, then jumps to the target.</summary>
        Sin,
    }

    public float targetValue => m_TargetValue;

    public void SetValue(float value) => (m_StartValue, m_TargetValue, m_StartTime, m_TargetTime) = (value, value, 0f, 0f);

    /// <summary>Starts from the value reached so far.</summary>
    public void MoveTo(float target, float time) =>
        (m_StartValue, m_TargetValue, m_StartTime, m_TargetTime) = (GetValue(), target, Time.Real, Time.Real + time);

    public float GetValue()
    {
        if (!IsMoving())
            return m_TargetValue;

        var t = (Time.Real - m_StartTime) / (m_TargetTime - m_StartTime);
        return float.Lerp(m_StartValue, m_TargetValue, m_Type switch
        {
            CurveType.SmoothDeparture => MathF.Pow(t, 4f),
            CurveType.SmoothArrival => 1f - MathF.Pow(1f - t, 4f),
            CurveType.SmoothStep => Scalar.SmoothStep(0f, 1f, t),
            CurveType.Sin => MathF.Sin(t),
            _ => t,
        });
    }

    public bool IsMoving() => Time.Real < m_TargetTime;

    public void Stop() => SetValue(GetValue());

    /// <summary>-1 when falling, otherwise 1.</summary>
    public float Direction() => Scalar.Sign(m_TargetValue - m_StartValue);
}
