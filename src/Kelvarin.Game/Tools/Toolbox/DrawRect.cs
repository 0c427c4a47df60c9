namespace Kelvarin.Game.Tools;

/// <summary>A grid of controls: the size of one, the gap between two and the margin, in pixels.</summary>
public readonly record struct DrawRect(float m_w, float m_h, float m_gap, float m_margin);
