namespace Kelvarin.Engine.Ui;

/// <summary>Hears the wheel while the mouse is over its widget.</summary>
public interface IScrollHandler
{
    /// <summary>Positive away from the player.</summary>
    void OnScroll(float notches);
}
