namespace Kelvarin.Game.Menus;

/// <summary>Pops up one notification at a time, and holds back the latest further one until that has left.</summary>
public sealed class WrongUserInfo : Component
{
    public required Label textBox;
    public required WidgetAnimator animator;

    private bool isShowing;
    private string cachedMessage = "";

    public void SetMessage(string message)
    {
        cachedMessage = message;
        if (isShowing)
            animator.Play("Notification Out");
        else
            SetMessage();
    }

    /// <summary>Shows the waiting message now.</summary>
    public void SetMessage()
    {
        (textBox.Text, cachedMessage, isShowing) = (cachedMessage, "", true);
        animator.Play("Notification In");
    }

    /// <summary>For the end of "Notification Out".</summary>
    public void InfoSent()
    {
        isShowing = false;
        if (cachedMessage.Length > 0)
            SetMessage();
    }
}
