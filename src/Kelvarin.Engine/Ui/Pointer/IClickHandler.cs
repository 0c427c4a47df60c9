namespace Kelvarin.Engine.Ui;

/// <summary>Hears a press and release on its widget with no drag in between.</summary>
public interface IClickHandler
{
    void OnClick(in PointerEvent pointer);
}
