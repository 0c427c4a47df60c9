namespace Kelvarin.Game.Menus;

/// <summary>A yes-or-no question. Asking again while it shows changes the text but keeps the first answers.</summary>
public sealed class DialogBoxPage : Page
{
    public required Label messageText;
    public SceneObject? warningGameObject;

    public override void Open(string message, Action? yesResult, Action? NoResult, bool warning)
    {
        if (!isActive)
            base.Open(message, yesResult, NoResult, warning: false);

        messageText.Text = message;
        warningGameObject?.SetActive(warning);
    }
}
