namespace Kelvarin.Game.Menus;

/// <summary>Pops up one notification at a time, and holds back the latest further one until that has left.</summary>
public sealed class WrongUserInfo : Component
{
    public required Label textBox;
    public required WidgetAnimator animator;

    /// <summary>0 while nothing shows, 1 while a notification is in or coming in.</summary>
    private int messageState;
    private string cachedMessage = "";

    public void SetMessage(string message)
    {
        cachedMessage = message;
        if (messageState != 0)
            animator.Play("Notification Out");
        else
            SetMessage();
    }

    /// <summary>Shows the waiting message now.</summary>
    public void SetMessage()
    {
        (textBox.Text, cachedMessage, messageState) = (cachedMessage, "", 1);
        animator.Play("Notification In");
    }

    /// <summary>For the end of "Notification Out".</summary>
    public void InfoSent()
    {
        messageState = 0;
        if (cachedMessage.Length > 0)
            SetMessage();
    }
}
