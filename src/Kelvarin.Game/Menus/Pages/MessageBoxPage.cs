namespace Kelvarin.Game.Menus;

/// <summary>A text with an OK button, or without one while something is awaited.</summary>
public sealed class MessageBoxPage : Page
{
    public required Label messageText;
    public required SceneObject okButton;
    public required SceneObject regularPanel;
    public required SceneObject warningPanel;

    public override void Open(string message, bool wait, bool warning)
    {
        if (!isActive)
            base.Open(message, wait, warning);

        warningPanel.SetActive(warning);
        regularPanel.SetActive(!warning);
        messageText.Text = message;
        okButton.SetActive(!wait);
    }
}
