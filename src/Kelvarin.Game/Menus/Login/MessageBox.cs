namespace Kelvarin.Game.Menus;

/// <summary>An animated message box for scenes and pages that do without the page manager's.</summary>
public sealed class MessageBox : Component
{
    /// <summary>A box closed within this many seconds of opening just vanishes.</summary>
    private const float BriefOpening = 0.1f;

    private const float BriefCallbackDelay = 0.3f;

    /// <summary>When set, the message is shown through it instead of <see cref="messageText"/>.</summary>
    public LineLoadingPanel? lineLoadingPanel;

    public Label? messageText;
    public WidgetAnimator? animator;

    private bool _isOpen;
    private Action? callback;
    private float openTime;

    private WidgetAnimator Fader => animator ??= Require<WidgetAnimator>();

    public bool isOpen() => _isOpen;

    public void ShowMessage(string message, float animSpeed)
    {
        SceneObject.SetActive(true);
        if (!_isOpen)
        {
            Fader.Speed = animSpeed;
            Fader.Play(PanelStates.FadeIn, 0f);
            (openTime, _isOpen) = (Time.Now, true);
        }

        if (lineLoadingPanel is not null)
            lineLoadingPanel.ShowMessage(message);
        else
            messageText?.Text = message;

        CancelCalls(nameof(InvokeCallback));
    }

    /// <summary>Fades out for as much of the opening as had run, and then calls back.</summary>
    public void CloseMessageBox(Action? callback, float animSpeed)
    {
        (this.callback, Fader.Speed, _isOpen) = (callback, animSpeed, false);
        var isBrief = Time.Now - openTime <= BriefOpening;
        var opened = Fader.NormalizedTime > 0.9f ? 1f : Fader.NormalizedTime;
        CallLater(InvokeCallback, isBrief ? BriefCallbackDelay : opened * Fader.StateLength);
        Fader.Play(PanelStates.FadeOut, isBrief ? 1f : 1f - opened);
        lineLoadingPanel?.Exit(force: true);
    }

    private void InvokeCallback() => callback?.Invoke();
}
