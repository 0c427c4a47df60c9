/*
 * Finds its targets once, at the press, and sends them the later events wherever the pointer goes.
 * MoveTo may turn the press into a drag, which it then stays. Release sends the up event if it is
 * still owed, then a drag end or a click. PointerRouter calls MoveTo just before Release, so the
 * last movement can still make a drag.
 */
namespace Kelvarin.Engine.Ui;

/// <summary>One mouse button or finger from its press to its release, which ends as either a click or a drag.</summary>
internal sealed class Press
{
    /// <summary>Canvas units that a press may wander and still be a click.</summary>
    private const float DragThreshold = 10f;

    private readonly SceneObject? clickTarget;
    private readonly SceneObject? dragTarget;
    private SceneObject? pressTarget;
    private PointerEvent last;
    private bool isDragging;

    public Press(int id, PointerEvent pointer)
    {
        (Id, last) = (id, pointer);
        pressTarget = Handlers.Nearest<IPressHandler>(pointer.Pressed);
        clickTarget = Handlers.Nearest<IClickHandler>(pointer.Pressed);
        dragTarget = Handlers.Nearest<IDragHandler>(pointer.Pressed);
        Handlers.Send(pressTarget, last, static (IPressHandler handler, in PointerEvent e) => handler.OnPointerDown(e));
    }

    public int Id { get; }

    public void MoveTo(Vector2 position)
    {
        var delta = (position - last.Position) / Canvas.ScaleFactor;
        // Returning here leaves the last position as it was, so small moves add up: 6 units and
        // then 6 more the same way count as 12 and start a drag.
        if (dragTarget is null || delta == Vector2.Zero || (!isDragging && delta.Length() < DragThreshold))
            return;

        last = last with { Position = position, Delta = delta };
        if (!isDragging)
        {
            isDragging = true;
            // An object that handles both presses and drags keeps its press until the release.
            if (pressTarget != dragTarget)
                LetGo();

            Handlers.Send(dragTarget, last, static (IDragHandler handler, in PointerEvent e) => handler.OnDragStart(e));
        }

        Handlers.Send(dragTarget, last, static (IDragHandler handler, in PointerEvent e) => handler.OnDrag(e));
    }

    public void Release(Vector2 position, Widget? over)
    {
        last = last with { Position = position, Delta = Vector2.Zero };
        LetGo();
        if (isDragging)
            Handlers.Send(dragTarget, last, static (IDragHandler handler, in PointerEvent e) => handler.OnDragEnd(e));
        else if (Handlers.Nearest<IClickHandler>(over) == clickTarget)
            Handlers.Send(clickTarget, last, static (IClickHandler handler, in PointerEvent e) => handler.OnClick(e));
    }

    private void LetGo()
    {
        Handlers.Send(pressTarget, last, static (IPressHandler handler, in PointerEvent e) => handler.OnPointerUp(e));
        // Cleared so that the release after a drag does not send a second up event.
        pressTarget = null;
    }
}
