namespace Kelvarin.Game.Menus;

/// <summary>A status line that swaps each new message in over the last.</summary>
public sealed class LineLoadingPanel : Component
{
    public required WidgetAnimator animator;

    /// <summary>The resting line.</summary>
    public required Label textbox1;

    /// <summary>The incoming line during a swap.</summary>
    public required Label textbox2;

    /// <summary>What <see cref="sendMessage"/> shows.</summary>
    public string message = "";

    /// <summary>A message pulses once it has arrived.</summary>
    public bool useFadeLoop = true;

    private bool hasSentFirstMessage;

    public void ShowMessage(string message)
    {
        (hasSentFirstMessage ? textbox2 : textbox1).Text = message;
        animator.Play(hasSentFirstMessage ? "Switch Message" : "Load Initial Message");
    }

    public void sendMessage() => ShowMessage(message);

    public void Exit(bool force)
    {
        hasSentFirstMessage = false;
        if (!force)
            animator.Play("Exit");
    }

    /// <summary>For the end of the two states that bring a message in.</summary>
    public void OnMessageSent()
    {
        if (hasSentFirstMessage)
            textbox1.Text = textbox2.Text;

        hasSentFirstMessage = true;
        animator.Play(useFadeLoop ? "Message Fade Loop" : "Idle");
    }

    // At wake, not at start: a box shows its message in the very call that first activates it.
    protected override void Wake() => animator.Play("Start");
}
