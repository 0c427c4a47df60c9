namespace Kelvarin.Engine.Ui;

/// <summary>Hears a press that moves. It takes the press away from any button that it began on.</summary>
public interface IDragHandler
{
    void OnDragStart(in PointerEvent pointer) { }

    /// <summary>In each frame in which the pointer moved.</summary>
    void OnDrag(in PointerEvent pointer);

    void OnDragEnd(in PointerEvent pointer) { }
}
