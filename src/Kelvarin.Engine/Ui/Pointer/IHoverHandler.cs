namespace Kelvarin.Engine.Ui;

/// <summary>Hears when the mouse comes over its widget or a descendant, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(in PointerEvent pointer);

    void OnPointerExit(in PointerEvent pointer);
}
