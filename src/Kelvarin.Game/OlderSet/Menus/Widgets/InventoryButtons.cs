namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>A button that expands while the pointer is over it.</summary>
public sealed class InventoryButtonHandler : Component, IHoverHandler
{
    public WidgetAnimator? objectAnimator;
    public bool isOpen;

    public void OnPointerEnter(in PointerEvent pointer)
    {
        objectAnimator?.Play(isOpen ? "IB Minimize" : "IB Expand");
        isOpen = !isOpen;
    }

    public void OnPointerExit(in PointerEvent pointer) => TriggerExit();

    public void TriggerExit()
    {
        objectAnimator?.Play("IB Minimize");
        isOpen = false;
    }
}

/// <summary>A panel that the right button expands and folds again.</summary>
public sealed class InventoryButtonRightClick : Component, IClickHandler, IPressHandler, IHoverHandler
{
    private const int RightButton = 1;

    public WidgetAnimator? panelAnimator;
    public bool isOpen;

    public void OnClick(in PointerEvent pointer) => Toggle(pointer);

    public void OnPointerUp(in PointerEvent pointer) => Toggle(pointer);

    public void OnPointerEnter(in PointerEvent pointer)
    {
    }

    public void OnPointerExit(in PointerEvent pointer) => TriggerExit();

    public void TriggerExit()
    {
        panelAnimator?.Play("Minimize");
        isOpen = false;
    }

    private void Toggle(in PointerEvent pointer)
    {
        if (pointer.Button != RightButton)
            return;

        panelAnimator?.Play(isOpen ? "Minimize" : "Expand");
        isOpen = !isOpen;
    }
}

/// <summary>A top button that hovers, unless it is the open one.</summary>
public sealed class CraftTopButton : Component
{
    public const string Open = "TP Open";

    public WidgetAnimator? buttonAnimator;

    public void HoverButton() => PlayUnlessOpen("TP Hover");

    public void NormalizeButton() => PlayUnlessOpen("TP Normalize");

    private void PlayUnlessOpen(string state)
    {
        if (buttonAnimator is not null && buttonAnimator.StateName != Open)
            buttonAnimator.Play(state);
    }
}

/// <summary>Has no behaviour.</summary>
public sealed class GoBack : Component
{
}

/// <summary>A page named after the first-run scene's "Done Page", with the base behaviour only.</summary>
public sealed class DonePage : Page
{
}
