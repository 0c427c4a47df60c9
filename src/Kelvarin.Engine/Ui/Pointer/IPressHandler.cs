namespace Kelvarin.Engine.Ui;

/// <summary>Hears a press on its widget, or on a descendant without a handler, and the release wherever that is.</summary>
public interface IPressHandler
{
    void OnPointerDown(in PointerEvent pointer) { }

    void OnPointerUp(in PointerEvent pointer) { }
}
