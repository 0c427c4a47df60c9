/*
 * OpenClose flips isOpen and plays the animation for the new state. Start plays the opening one if
 * the menu begins open, and otherwise just writes to the log.
 */
namespace Kelvarin.Game.Tools;

/// <summary>A menu that slides in and out.</summary>
public sealed class SideMenu : Component
{
    public required WidgetAnimator sideMenuAnimator;
    public string menuOpening = "Side Menu Opening", menuClosing = "Side Menu Closing";
    public bool isOpen;

    public void OpenClose() => sideMenuAnimator.Play((isOpen = !isOpen) ? menuOpening : menuClosing);

    protected override void Start()
    {
        if (isOpen)
            sideMenuAnimator.Play(menuOpening);
        else
            Log.Info("Side Menu Closed");
    }
}
